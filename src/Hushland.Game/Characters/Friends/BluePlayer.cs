using System.Globalization;
using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Characters.Looks;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;

namespace Hushland.Game.Characters.Friends;

/// <summary>
/// A monster steered by the player in the battle mode: pushed along the stick, it hunts the friends
/// and kills those it touches. Nothing spawns it; it acts only where a level places it.
/// </summary>
public sealed partial class BluePlayer : Behaviour
{
    private const int StepSoundEveryFrames = 11;

#pragma warning disable IDE1006 // names the level content uses
    public GameObject? LightObject;
    public TextMesh? nameText;
    public Joystick? joystick;
    public static Vector2 Player_Pos;
    public static bool go;
    public Animator? animator;
    public Rigidbody2D? Body;
    public Transform? Target;
    public static float Move_Angle;
    public Transform? Move_Arrow;
    public static float speed = 6f;
    public float SpeedNormal;
    public float SpeedBooster;
    public float SpeedReal;
    public bool notKilling = true;
    public bool walk;
    public bool attack;
    public bool boosterRun;
    public bool run;
    public bool follow;
    public Vector2 direction;
    public Vector2 moveStand;
#pragma warning restore IDE1006

    protected override void Start()
    {
        Events.AddObserver(this, GameEvents.TurnOnWin, TurnOnWin);
        Events.AddObserver(this, GameEvents.ChangeName, ChangeName);
        SpeedNormal = speed;
        SpeedBooster = speed * 2f;
        ChangeName();
    }

    protected override void Update()
    {
        go = false;
        Player_Pos = GameManager.Flat(Transform.Position);
    }

    protected override void FixedUpdate()
    {
        run = walk && attack;
        animator?.SetBool(CharacterAnimations.Walk, walk);
        animator?.SetBool(CharacterAnimations.Run, run);
        if (!StaticData.IsPlay || !notKilling)
        {
            return;
        }
        // Keyboard and gamepad steer it too when no on-screen stick is wired.
        direction = joystick is { } stick ? new Vector2(stick.Horizontal, stick.Vertical) : Engine.Input.Move;
        if (direction != Vector2.Zero)
        {
            moveStand = direction;
        }
        Face(moveStand.X > 0);
        walk = direction.Length() > 0f;
        if (!walk)
        {
            return;
        }
        SpeedReal = boosterRun ? SpeedBooster : SpeedNormal;
        Body?.AddForce(direction / direction.Length() * SpeedReal);
        if (Time.FrameCount % StepSoundEveryFrames == 0)
        {
            AudioManager.instance?.Play(string.Format(CultureInfo.InvariantCulture, "run{0}", Random.Range(1, 5)));
        }
    }

    /// <summary>Mirrors the visual child to face right (or left).</summary>
    public void Face(bool right)
    {
        if (animator?.Transform is { } v)
        {
            v.LocalScale = right ? new Vector3(0.7f) : 0.7f * StaticData.ScaleInverse;
        }
    }

    public void TurnOnWin() => animator?.SetTrigger(CharacterAnimations.WinTrigger);

    public void TurnOnLose() => animator?.SetTrigger(CharacterAnimations.FailTrigger);

    public void Stop() => animator?.SetTrigger(CharacterAnimations.ReviveTrigger);

    public void ChangeName()
    {
        if (nameText is not null)
        {
            nameText.Text = string.Empty;
        }
    }

    public void RevivePlayer()
    {
    }

    public void BoostSpeed()
    {
        boosterRun = true;
        SpeedReal = SpeedBooster;
    }

    public void LightUp() => LightObject?.SetActive(false);
}
