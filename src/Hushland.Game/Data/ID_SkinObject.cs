namespace Hushland.Game.Data;

/// <summary>Identity of a skin.</summary>
public sealed class ID_SkinObject
{
    public SkinType skinType;

    /// <summary>Advertisement views after which an advertisement-unlocked skin opens.</summary>
    public int value;

    /// <summary>The skin's key: resource name under "Avatar/" and "Friends/".</summary>
    public string name = string.Empty;

    /// <summary>Display name.</summary>
    public string nameType = string.Empty;
}
