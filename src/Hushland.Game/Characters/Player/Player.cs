using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Characters.Looks;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;

namespace Hushland.Game.Characters.Player;

/// <summary>
/// The character the player steers: pushed by a force along the stick (the same force however far
/// it is pushed), facing its way, hiding in its disguise, carrying one item at a time to the win
/// area, pointed the way by arrows, killed by monsters and revived by the round.
/// </summary>
public sealed partial class Player : Behaviour, IRoundPlayer
{
    /// <summary>The four footstep sounds, named once rather than each step.</summary>
    private static readonly string[] RunSounds = ["run1", "run2", "run3", "run4"];

#pragma warning disable IDE1006 // names the rest of the game and the templates use
    public Light2D? LightObject;
    public TextMesh? nameText;
    public SkeletonAnimation? emotionBubble;
    public Joystick? joystick { get; set; }
    public Vector2 minpos;
    public Vector2 maxpos = new(7.5f, 6f);
    public bool IsAlivePlayer = true;
    public Animator? animator { get; set; }
    public Rigidbody2D? Body;
    public Transform[] ObjectInstructions = [];
    public Transform? ObjectInstructionsWin;
    public static float speed = 6f;
    public float SpeedNormal;
    public float SpeedBox;
    public bool run;
    public bool die;
    public bool box;
    public bool hide;
    public bool run0;
    public bool boosterRun;
    public int walk = -1;
    public TypeMission typeMission;
    public SpriteRenderer? boxSpriteRenderer { get; set; }
    public Dictionary<string, bool> BoxDictionary = DisguiseKinds.All.ToDictionary(k => k, _ => false);
    public Vector2 direction;
    public Vector2 moveStand;
#pragma warning restore IDE1006

    /// <summary>When set, steers instead of the stick and keys (the autoplay bot writes it).</summary>
    public Vector2? Steer { get; set; }

    /// <summary>The skin object (the body's visual), mirrored to face left or right.</summary>
    public Transform? Visual => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    protected override void Start()
    {
        Events.AddObserver(this, GameEvents.TurnOnWin, TurnOnWin);
        Events.AddObserver(this, GameEvents.ChangeName, ChangeName);
        SpeedNormal = speed;
        SpeedBox = speed * 0.4f;
        ShowCarried(false);
        if (nameText is not null)
        {
            nameText.Text = string.Empty;
        }
        minpos = UserData.Instance?.GameData.vip == 1 ? new Vector2(-7.5f, -5f) : new Vector2(-7.5f, -4f);
    }

    /// <summary>At spawn: the level's light radius, a walk style, the worn disguise and an opening emotion.</summary>
    public void InitPlayer()
    {
        var gm = GameManager.Instance;
        if (LightObject is not null && gm is not null)
        {
            LightObject.PointLightOuterRadius = gm.levelData.radiusLight;
        }
        walk = Random.Range(1, 4);
        var disguise = CurrentDisguise(Engine);
        BoxDictionary[disguise] = true;
        RequestEmotion(OpeningEmotions);
    }

    /// <summary>The worn disguise's hiding flag, "carton" when no store is loaded.</summary>
    public static string CurrentDisguise(Engine engine)
    {
        // The disguise in use is the box store's current one; its hiding flag names the pose.
        var box = BoxItemData.Instance?.userSkinBoxData.currentBox;
        return box?.BoxObject.nameVariable is { Length: > 0 } v ? v : DisguiseKinds.Carton;
    }

    protected override void FixedUpdate()
    {
        PushAnimator();
        if (!StaticData.IsPlay)
        {
            return;
        }
        direction = Steer ?? (joystick is { IsHeld: true } stick ? new Vector2(stick.Horizontal, stick.Vertical) : Engine.Input.Move);
        if (direction.LengthSquared() >= 1e-10f)
        {
            moveStand = direction;
        }
        Face(moveStand.X > 0);
        run = direction.Length() > 0f;
        if (!run)
        {
            return;
        }
        var force = hide ? SpeedBox : SpeedNormal;
        Body?.AddForce(Vector2.Normalize(SlipPastCorners(GameManager.Flat(Transform.Position), direction)) * force);
        var frame = Time.FrameCount;
        if (frame % 11 == 0)
        {
            AudioManager.instance?.Play(RunSounds[Random.Range(1, 5) - 1]);
        }
        if (frame % 100 == 0)
        {
            RequestEmotion(RunningEmotions);
        }
    }

    /// <summary>Mirrors the skin to face right (or left).</summary>
    public void Face(bool right)
    {
        if (Visual is { } v)
        {
            v.LocalScale = right ? new Vector3(0.7f) : 0.7f * StaticData.ScaleInverse;
        }
    }

    private void PushAnimator()
    {
        if (animator is null)
        {
            return;
        }
        run0 = run && boosterRun;
        animator.SetBool(CharacterAnimations.RunNormal, run);
        animator.SetBool(CharacterAnimations.RunReturn, run && box);
        animator.SetBool(CharacterAnimations.Hide, hide);
        animator.SetBool(CharacterAnimations.Box, box);
        animator.SetBool(CharacterAnimations.RunBoosterReturn, run && boosterRun && box);
        foreach (var (kind, on) in BoxDictionary)
        {
            animator.SetBool(kind, on);
        }
        animator.SetInteger(CharacterAnimations.Walk, walk);
        animator.SetBool(CharacterAnimations.Die, die);
    }

    private void ShowCarried(bool shown) => boxSpriteRenderer?.GameObject.SetActive(shown);

    public void ChangeName()
    {
        if (nameText is not null)
        {
            nameText.Text = string.Empty;
        }
    }

    public void BoostSpeed()
    {
        boosterRun = true;
        SpeedNormal += speed * 0.5f;
        SpeedBox = SpeedNormal * 0.4f;
    }

    public void LightUp() => LightObject?.GameObject.SetActive(false);

    private void SetColliders(bool enabled)
    {
        foreach (var c in GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true))
        {
            c.Enabled = enabled;
        }
    }
}
