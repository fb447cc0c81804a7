using System.Numerics;
using Hushland.Game.Shared;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Characters.Looks;

/// <summary>
/// Shows a look's pose from its animator: the look's pictures for each state, two alternating run
/// frames, a bob while carrying, a hop when winning, and the worn disguise while hidden.
/// </summary>
public sealed class CharacterPoseView : Behaviour
{
    private const float RunFrameSeconds = 0.14f;

    private SpriteLookup? _poses;
    private SpriteLookup? _disguises;
    private Vector3 _bodyRest;

    public string LookKey { get; set; } = "skin1";

    public Animator? Animator { get; set; }

    public SpriteRenderer? Body { get; set; }

    /// <summary>Every picture a look's poses use (see <see cref="Refresh"/>).</summary>
    private static readonly string[] PosePictures = ["idle", "run1", "run2", "carry", "die", "win", "fail"];

    protected override void Start()
    {
        _bodyRest = Body?.Transform.LocalPosition ?? Vector3.Zero;
        // Every pose and disguise looked up now, as the level loads, rather than the first time a
        // character runs, dies or hides in play (each first look-up allocates).
        _poses ??= new SpriteLookup(Engine.Resources, $"Characters/{LookKey}/");
        foreach (var picture in PosePictures)
        {
            _poses.Get(picture);
        }
        _disguises ??= new SpriteLookup(Engine.Resources, "Disguise/");
        foreach (var disguise in DisguiseKinds.All)
        {
            _disguises.Get(disguise);
        }
        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (Animator is null || Body is null)
        {
            return;
        }
        var t = Animator.StateTime;
        var lift = 0f;
        string picture;
        switch (Animator.CurrentState)
        {
            case CharacterPoses.Run:
                picture = (int)(t / RunFrameSeconds) % 2 == 0 ? "run1" : "run2";
                break;
            case CharacterPoses.Carry:
                picture = "carry";
                break;
            case CharacterPoses.CarryRun:
                picture = "carry";
                lift = MathF.Abs(MathF.Sin(t * 14f)) * 0.12f;
                break;
            case CharacterPoses.Hide:
                Body.Sprite = (_disguises ??= new SpriteLookup(Engine.Resources, "Disguise/")).Get(WornDisguise());
                Body.Transform.LocalPosition = _bodyRest;
                return;
            case CharacterPoses.Die:
                picture = "die";
                break;
            case CharacterPoses.Win:
                picture = "win";
                lift = MathF.Abs(MathF.Sin(t * 6f)) * 0.35f;
                break;
            case CharacterPoses.Fail:
                picture = "fail";
                break;
            default:
                picture = "idle";
                lift = MathF.Sin(t * 3f) * 0.02f;
                break;
        }
        Body.Sprite = (_poses ??= new SpriteLookup(Engine.Resources, $"Characters/{LookKey}/")).Get(picture);
        Body.Transform.LocalPosition = _bodyRest + new Vector3(0, lift, 0);
    }

    private string WornDisguise()
    {
        // An index loop: this runs every frame a character hides, and a foreach over the list boxes.
        var all = DisguiseKinds.All;
        for (var i = 0; i < all.Count; i++)
        {
            if (Animator!.GetBool(all[i]))
            {
                return all[i];
            }
        }
        return DisguiseKinds.Carton;
    }
}
