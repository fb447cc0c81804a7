using Hushland.Game.Audio;
using Hushland.Game.Shared;
using Hushland.Game.Texts;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using LumSdk.Notify;

namespace Hushland.Game.Round;

/// <summary>
/// A door of the level. It plays its "opendoor" clip when the round is entered, unless it opens on
/// deliveries (<see cref="OpensAfter"/> above 0): such a door stays shut, a wall to characters and to
/// the light, until that many items have been counted towards the missions.
/// </summary>
public sealed class DoorScript : Behaviour
{
    public const string OpenClip = "opendoor";

    /// <summary>Said when the round is entered on a level with a door that opens on deliveries ({0}: how many).</summary>
    public static readonly LocalText LockedHint = LocalText.Of("round.doorLocked");

    /// <summary>Said when such a door opens.</summary>
    public static readonly LocalText OpenedNotice = LocalText.Of("round.doorOpened");

    /// <summary>Deliveries that open this door; 0 opens it with the others when the round is entered.</summary>
    public int OpensAfter { get; set; }

    /// <summary>True once the door has started to open.</summary>
    public bool IsOpen { get; private set; }

    protected override void Awake()
    {
        Events.AddObserver(this, GameEvents.OpenDoor, OnRoundEntered);
        Events.AddObserver(this, GameEvents.MissionDelivered, OnDelivered);
    }

    public void OpenDoor()
    {
        IsOpen = true;
        GetComponent<LegacyAnimation>()?.Play(OpenClip);
    }

    public void SetActive() => GameObject.SetActive(false);

    private void OnRoundEntered()
    {
        if (OpensAfter <= 0)
        {
            OpenDoor();
            return;
        }
        // One word for the whole level, from the door that opens first.
        var first = Engine.FindObjectsOfType<DoorScript>().Where(d => d.OpensAfter > 0).MinBy(d => d.OpensAfter);
        if (ReferenceEquals(first, this))
        {
            LumNotifyController.Of(Engine)?.AddNotifyText(LockedHint.With(OpensAfter));
        }
    }

    private void OnDelivered()
    {
        if (IsOpen || OpensAfter <= 0 || CurrentRound.Friends is not { } round || round.Delivered < OpensAfter)
        {
            return;
        }
        OpenDoor();
        AudioManager.instance?.Play("OpenDoor");
        LumNotifyController.Of(Engine)?.AddNotifyText(OpenedNotice, LumNotifyController.TypeNotify.Success);
    }
}
