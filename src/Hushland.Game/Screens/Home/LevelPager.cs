using Hushland.Game.Audio;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>Shows the level tiles a page at a time when there are more than fit, with arrows to turn the pages.</summary>
public sealed class LevelPager : Behaviour
{
    public LevelSelector[] Tiles { get; set; } = [];

    public int PageSize { get; set; } = 6;

    public Button? Previous { get; set; }

    public Button? Next { get; set; }

    public int Page { get; private set; }

    public int PageCount => Math.Max(1, (Tiles.Length + PageSize - 1) / PageSize);

    public void Show(int page)
    {
        Page = Math.Clamp(page, 0, PageCount - 1);
        for (var i = 0; i < Tiles.Length; i++)
        {
            Tiles[i].GameObject.SetActive(i / PageSize == Page);
        }
        Previous?.GameObject.SetActive(Page > 0);
        Next?.GameObject.SetActive(Page < PageCount - 1);
    }

    protected override void Awake()
    {
        Previous?.OnClick.AddListener(() => Turn(-1));
        Next?.OnClick.AddListener(() => Turn(1));
    }

    protected override void Start() => Show(0);

    private void Turn(int by)
    {
        AudioManager.instance?.Play("ButtonClick");
        Show(Page + by);
    }
}
