using System.Collections;
using Hushland.Platform.Timing;

namespace Hushland.Game.Screens.Wheel;

// Drawing a spin and turning the disc to it: nine seconds, starting and stopping smoothly, with a
// tick and a flick of the pointer as each sector passes it.
public sealed partial class FortuneWheelManager
{
    public const float SpinSeconds = 9f;

    /// <summary>
    /// The wheel rests this long on its prize, lit, before the popup covers it, so the player sees
    /// where it stopped. The buttons stay blocked until the popup is up.
    /// </summary>
    public const float RevealSeconds = 0.8f;

    /// <summary>How far the pointer swings when a sector's edge knocks it, in degrees.</summary>
    public const float PointerKick = 14f;

    /// <summary>How quickly the pointer swings back, as a fraction of its swing lost per second.</summary>
    private const float PointerSettle = 14f;

    private bool _turning;
    private bool _revealing;
    private int _tickSector;
    private float _pointerSwing;

    /// <summary>Draws the spin's sector, grants and saves its prize, and sets the disc turning towards it.</summary>
    public void TurnWheel()
    {
        Play("ButtonClick");
        Play("FortuneSpin");
        _currentLerpRotationTime = 0f;
        WheelSectors.Angles.CopyTo(_sectorsAngles, 0);
        var r = Random.Range(0, WheelSectors.Draws);
        randomFinalAngle = WheelSectors.AngleForDraw(r);
        _finalAngle = -(randomFinalAngle + WheelSectors.ExtraTurns * 360f);
        GiveAwardByAngle(WheelSectors.RestAngle(_finalAngle));
        _tickSector = SectorUnderPointer(_startAngle);
        _turning = true;
        s_turning = this;
        lights?.Spin();
    }

    /// <summary>Smootherstep: 0 at the start, 1 at the end, with no speed at either end.</summary>
    public static float Smootherstep(float p) => Math.Clamp(p * p * p * (p * (6f * p - 15f) + 10f), 0f, 1f);

    protected override void Update()
    {
        SettlePointer();
        if (!_turning)
        {
            return;
        }
        var t = _currentLerpRotationTime + Time.DeltaTime;
        _currentLerpRotationTime = t;
        var done = t > SpinSeconds;
        if (done)
        {
            _turning = false;
            // Reduced to one turn, keeping the sign: the next spin starts from here.
            _startAngle = _finalAngle % 360f;
        }
        var s = Smootherstep(t / SpinSeconds);
        SetDiscAngle(_startAngle + (_finalAngle - _startAngle) * s);
        if (done)
        {
            _revealing = true;
            Play("UnlockAchievement");
            lights?.Won();
            Invoke(nameof(ShowAward), ShowAward, RevealSeconds);
            StopCoroutine(nameof(HideItemDelta));
            StartCoroutine(nameof(HideItemDelta), HideItemDelta());
        }
    }

    /// <summary>Turns the disc, keeps its prizes upright, and ticks when a new sector reaches the pointer.</summary>
    private void SetDiscAngle(float angle)
    {
        if (Circle is not null)
        {
            Circle.Transform.LocalRotation = angle;
        }
        foreach (var item in uprightItems)
        {
            item.LocalRotation = -angle;
        }
        var sector = SectorUnderPointer(angle);
        if (sector != _tickSector)
        {
            _tickSector = sector;
            Play("WheelTick");
            // The disc turns clockwise, so its edges push the pointer's tip to the right.
            _pointerSwing = PointerKick;
        }
    }

    /// <summary>Which sector sits under the pointer at a disc angle: its edges are half a sector either side of the centres.</summary>
    private static int SectorUnderPointer(float angle) =>
        (int)MathF.Floor((angle + WheelSectors.SectorDegrees / 2f) / WheelSectors.SectorDegrees);

    private void SettlePointer()
    {
        if (pointer is null)
        {
            return;
        }
        _pointerSwing *= MathF.Max(0f, 1f - PointerSettle * Time.DeltaTime);
        pointer.LocalRotation = _pointerSwing;
    }

    private void ShowItemDelta()
    {
        ItemDeltaText?.GameObject.SetActive(true);
        ItemDeltaImage?.GameObject.SetActive(true);
    }

    private IEnumerator HideItemDelta()
    {
        yield return new WaitForSeconds(1f);
        ItemDeltaText?.GameObject.SetActive(false);
        ItemDeltaImage?.GameObject.SetActive(false);
    }
}
