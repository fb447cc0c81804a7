using Hushland.Platform.Core;

namespace Hushland.Game.Round;

/// <summary>Removes its object a set time after it starts (never, for 0).</summary>
public sealed class Delete : Behaviour
{
#pragma warning disable IDE1006
    public float timer;
#pragma warning restore IDE1006

    protected override void Start()
    {
        if (timer != 0f)
        {
            Destroy(GameObject, timer);
        }
    }
}
