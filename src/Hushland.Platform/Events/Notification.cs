using Hushland.Platform.Core;

namespace Hushland.Platform.Events;

/// <summary>What an observer of an event receives: who posted it, its name and optional data.</summary>
public sealed class Notification
{
    // Lower-case public fields: these names are part of the event contract the game is written against.
#pragma warning disable IDE1006
    public Component? sender;
    public string name;
    public object? data;
#pragma warning restore IDE1006

    public Notification(Component? sender, string name)
    {
        this.sender = sender;
        this.name = name;
    }

    public Notification(Component? sender, string name, object? data)
    {
        this.sender = sender;
        this.name = name;
        this.data = data;
    }

    public override string ToString() => $"{name} from {sender?.ToString() ?? "nobody"}";
}
