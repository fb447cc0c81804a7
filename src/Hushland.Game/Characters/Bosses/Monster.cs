using Hushland.Platform.Animation;
using Hushland.Platform.Core;

namespace Hushland.Game.Characters.Bosses;

/// <summary>A monster figure with no behaviour of its own.</summary>
public sealed class Monster : Behaviour
{
#pragma warning disable IDE1006
    public Animator? animator;
#pragma warning restore IDE1006
}
