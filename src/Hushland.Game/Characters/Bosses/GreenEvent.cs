using Hushland.Platform.Core;

namespace Hushland.Game.Characters.Bosses;

/// <summary>Receives the green monster's swallow animation events; the behaviour needs none of them.</summary>
public sealed class GreenEvent : Behaviour
{
#pragma warning disable IDE1006
    public GreenBoss? greenBoss;
#pragma warning restore IDE1006

    public void put_up()
    {
    }

    public void put_down()
    {
    }
}
