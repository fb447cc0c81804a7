namespace LumSdk.Notify;

/// <summary>One text waiting for a banner, with its kind.</summary>
public sealed class NotifyItemData
{
#pragma warning disable IDE1006 // the package's field names
    public LumNotifyController.TypeNotify type;
    public string content = string.Empty;
#pragma warning restore IDE1006
}
