using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Input;

namespace Hushland.Game.Characters.Player;

/// <summary>
/// The guide of a player's very first round (level 1, never won nor lost before): an arrow to the nearest
/// box and a line saying what to do with it, then where to take it, and, the first time a monster comes
/// near, to hide. It goes quiet after the first delivery (the monster's line still comes once).
/// </summary>
public sealed class FirstRoundGuide : Behaviour
{
    public static readonly LocalText FetchText = LocalText.Of("guide.fetch");
    public static readonly LocalText DeliverText = LocalText.Of("guide.deliver");
    public static readonly LocalText DoneText = LocalText.Of("guide.done");

    /// <summary>"Hide", with the key the player has bound to hiding in its slot.</summary>
    public static readonly LocalText MonsterText = LocalText.Of("guide.monster");
    public static readonly LocalText HiddenText = LocalText.Of("guide.hidden");

    /// <summary>A monster this much beyond the light's reach is about to be seen: time to say hide.</summary>
    public const float WarnBeyondLight = 1.5f;

    public const float DoneSeconds = 3f;
    public const float MonsterSeconds = 4.5f;

    private enum Step
    {
        Fetch,
        Deliver,
        Done,
        Over,
    }

    private Step _step;
    private float _doneFor;
    private bool _warned;
    private float _warnFor;
    private LocalText? _monsterLine;

    public Player? Player { get; set; }

    public DangerSense? Sense { get; set; }

    /// <summary>The line on screen now, null when none.</summary>
    public LocalText? Line { get; private set; }

    /// <summary>True for a player who has never finished a round of the first level, won or lost.</summary>
    public static bool IsFirstRound() => IsFirstRound(UserData.Instance?.GameData);

    /// <summary>True when the round is of level 1 and <paramref name="save"/> records no round of it.</summary>
    public static bool IsFirstRound(SGameData? save)
    {
        if (StaticData.LEVEL != 1)
        {
            return false;
        }
        var record = save?.FindLevel(1);
        return record is null || (record.survive == 0 && record.die == 0);
    }

    protected override void Awake()
    {
        Player ??= GetComponent<Player>();
        Sense ??= GetComponent<DangerSense>();
    }

    protected override void Start()
    {
        if (!IsFirstRound())
        {
            Enabled = false;
        }
    }

    protected override void Update()
    {
        if (Player is null || GameManager.Instance is not { } gm)
        {
            return;
        }
        if (!StaticData.IsPlay || !StaticData.ISREADY || !Player.IsAlivePlayer)
        {
            Player.GuideTarget = null;
            Say(gm, null);
            return;
        }
        Advance(gm);
        Say(gm, MonsterLine() ?? StepLine());
    }

    private void Advance(GameManager gm)
    {
        switch (_step)
        {
            case Step.Fetch when Player!.box:
                _step = Step.Deliver;
                break;
            case Step.Deliver when !Player!.box:
                _step = gm.StatusMissions.Sum(m => m.missionNumber) > 0 ? Step.Done : Step.Fetch;
                break;
            case Step.Done:
                _doneFor += Time.DeltaTime;
                if (_doneFor >= DoneSeconds)
                {
                    _step = Step.Over;
                }
                break;
        }
        Player!.GuideTarget = _step == Step.Fetch ? gm.NearestNeededBox(GameManager.Flat(Transform.Position)) : null;
    }

    private LocalText? StepLine() => _step switch
    {
        Step.Fetch => FetchText,
        Step.Deliver => DeliverText,
        Step.Done => DoneText,
        _ => null,
    };

    /// <summary>Once a round, the first time a monster is about to come into the light: hide.</summary>
    private LocalText? MonsterLine()
    {
        if (!_warned && Sense is not null && Player?.LightObject is { } light
            && Sense.NearestDistance < light.PointLightOuterRadius + WarnBeyondLight)
        {
            _warned = true;
            _warnFor = MonsterSeconds;
            // Made once for the seconds it shows (a line a frame would be garbage a frame).
            _monsterLine = MonsterText.With(KeyNames.FirstKeyOf(Engine.Input.Bindings, Key.Hide));
        }
        if (_warnFor <= 0f)
        {
            return null;
        }
        _warnFor -= Time.DeltaTime;
        return Player!.hide ? HiddenText : _monsterLine;
    }

    private void Say(GameManager gm, LocalText? line)
    {
        // A line is the same while its key is.
        if (line?.Key == Line?.Key)
        {
            return;
        }
        Line = line;
        gm.uiPlay?.ShowGuide(line);
    }
}
