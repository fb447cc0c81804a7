/*
 * Records, in order, the lifecycle methods the stack calls on a layer, so that tests can compare
 * the sequence with what they expect. The overrides run the base behaviour first and add their own
 * name afterwards, which keeps the layer working as usual. A lifecycle call made from inside a
 * base method is therefore listed before the outer one.
 */
using LumSdk.UI;

namespace Hushland.Game.Tests.LumSdk;

/// <summary>A layer that writes down every lifecycle call the stack makes on it.</summary>
internal class ProbeLayer : LumLayer
{
    /// <summary>
    /// Oldest call first. A name is added only once the base method has returned, so one that
    /// throws leaves no entry.
    /// </summary>
    public List<string> Calls { get; } = new();

    public override void StartLayer()
    {
        base.StartLayer();
        Calls.Add(nameof(StartLayer));
    }

    public override void ShowLayer()
    {
        base.ShowLayer();
        Calls.Add(nameof(ShowLayer));
    }

    public override void EnableLayer()
    {
        base.EnableLayer();
        Calls.Add(nameof(EnableLayer));
    }

    public override void DisableLayer()
    {
        base.DisableLayer();
        Calls.Add(nameof(DisableLayer));
    }

    public override void ReloadLayer()
    {
        base.ReloadLayer();
        Calls.Add(nameof(ReloadLayer));
    }

    public override void BeforeHideLayer()
    {
        base.BeforeHideLayer();
        Calls.Add(nameof(BeforeHideLayer));
    }

    public override void HideLayer()
    {
        base.HideLayer();
        Calls.Add(nameof(HideLayer));
    }

    public override void DestroyLayer()
    {
        base.DestroyLayer();
        Calls.Add(nameof(DestroyLayer));
    }

    public override void FirstLoadLayer()
    {
        base.FirstLoadLayer();
        Calls.Add(nameof(FirstLoadLayer));
    }

    /// <summary>Forgets the calls so far.</summary>
    public ProbeLayer Reset()
    {
        // Empties the list in place, so a reference to Calls taken earlier is emptied too;
        // returning the layer allows chaining.
        Calls.Clear();
        return this;
    }
}

/// <summary>A second layer type, for lookups by type.</summary>
internal sealed class OtherLayer : ProbeLayer
{
}
