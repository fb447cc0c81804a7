using Hushland.Game.Shared;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;

namespace Hushland.Game.Round;

/// <summary>A door that plays its "opendoor" clip when the round is entered.</summary>
public sealed class DoorScript : Behaviour
{
    public const string OpenClip = "opendoor";

    protected override void Awake() => Events.AddObserver(this, GameEvents.OpenDoor, OpenDoor);

    public void OpenDoor() => GetComponent<LegacyAnimation>()?.Play(OpenClip);

    public void SetActive() => GameObject.SetActive(false);
}
