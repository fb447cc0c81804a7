using System.Globalization;
using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Battle;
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
/// The monster the player steers in the battle: pushed along the stick (or the keys, the pad, the bot),
/// it hunts the friends and catches those it touches, a disguised one too; after a catch it rests a
/// moment. The battle spawns it at its spot in the level.
/// </summary>
public sealed partial class BluePlayer : Behaviour, IBattleMonster
{
    private const int StepSoundEveryFrames = 11;

#pragma warning disable IDE1006 // names the level content uses
    public GameObject? LightObject;
    public TextMesh? nameText;
    public Joystick? joystick { get; set; }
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

    /// <summary>
    /// The radius of its solid body, when it eases itself past door jambs: a body steered by forces
    /// through doorways hardly wider than itself would stop on every jamb it meets off-centre.
    /// </summary>
    public float? Radius { get; set; }

    /// <summary>When set, the direction it goes whatever the stick says (the bot of --autoplay).</summary>
    public Vector2? Steer { get; set; }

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
        // The keys and the pad steer it whenever the on-screen stick is not held.
        direction = Steer ?? (joystick is { IsHeld: true } stick ? new Vector2(stick.Horizontal, stick.Vertical) : Engine.Input.Move);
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
        var way = Radius is { } r ? DoorwaySlip.Steer(Engine.Physics, GameManager.Flat(Transform.Position), direction, r) : direction;
        Body?.AddForce(way / way.Length() * SpeedReal);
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

    /// <summary>Gets ready for a battle: its light reaches <paramref name="lightRadius"/> (the template's when 0).</summary>
    public void InitMonster(float lightRadius)
    {
        if (lightRadius > 0f && LightObject?.GetComponent<Light2D>() is { } light)
        {
            light.PointLightOuterRadius = lightRadius;
        }
    }
}
