using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>
/// A page-number selector: a row of <see cref="countBtPage"/> page buttons showing a window of page
/// numbers around the current one, with first, back, next and last arrows. Pages count from 1.
/// </summary>
public class LumPageController : Behaviour
{
#pragma warning disable IDE1006 // the package's field names
    public List<Label?> txtPages = new();
    public List<LumButton> btPages = new();
    public LumButton? btBackAll;
    public LumButton? btBack;
    public LumButton? btNext;
    public LumButton? btNextAll;
    public int currentPage;
    public int maxPage;
    public Color cNormalPage = Color.White;
    public Color cCurrentPage = Color.Yellow;
    public Action<int>? OnSelectPage;
    public List<int> numberPages = new();
    public int countBtPage;
#pragma warning restore IDE1006

    /// <summary>Shows pages 1… of <paramref name="max"/> with page 1 current (0 when there are none); the callback is not called.</summary>
    public void InitPage(int max, Action<int>? onSelectPage)
    {
        countBtPage = btPages.Count;
        numberPages = Enumerable.Range(1, countBtPage).ToList();
        currentPage = max > 0 ? 1 : 0;
        maxPage = max;
        OnSelectPage = onSelectPage;
        SetupButton();
        SetupTextPage();
    }

    public void ButtonBackAllClickListener() => MoveTo(1);

    public void ButtonBackClickListener() => MoveTo(currentPage - 1);

    public void ButtonNextClickListener() => MoveTo(currentPage + 1);

    public void ButtonNextAllClickListener() => MoveTo(maxPage);

    /// <summary>The page button at <paramref name="index"/>: its page becomes current (nothing when it already is).</summary>
    public void ButtonPageClickListener(int index)
    {
        if (index < 0 || index >= numberPages.Count || numberPages[index] == currentPage)
        {
            return;
        }
        MoveTo(numberPages[index]);
    }

    /// <summary>Which arrows and page buttons can be pressed.</summary>
    public void SetupButton()
    {
        SetInteractable(btBack, currentPage > 1);
        SetInteractable(btBackAll, currentPage > 2);
        SetInteractable(btNext, currentPage < maxPage);
        SetInteractable(btNextAll, maxPage >= 3 && currentPage < maxPage - 1);
        for (var i = 0; i < btPages.Count && i < numberPages.Count; i++)
        {
            btPages[i].LumInteractable = maxPage >= numberPages[i];
        }
    }

    /// <summary>Moves the window of numbers so the current page sits where it can be seen, then writes the texts.</summary>
    public void SetupNumberPage()
    {
        var n = countBtPage;
        var c = currentPage;
        var m = maxPage;
        var k = numberPages.IndexOf(c);
        int? start =
            k == n - 1 && m > c ? c - n + 2
            : k == 0 && c >= 2 ? c - 1
            : c == 1 ? 1
            : c < n && m <= n ? 1
            : c == m ? m - n + 1
            : null;
        if (start is { } s)
        {
            for (var i = 0; i < n; i++)
            {
                numberPages[i] = s + i;
            }
        }
        SetupTextPage();
    }

    /// <summary>Each page button's number, the current one coloured; buttons that cannot be pressed get their alternate look again.</summary>
    public void SetupTextPage()
    {
        for (var i = 0; i < numberPages.Count; i++)
        {
            if (i < txtPages.Count && txtPages[i] is { } text)
            {
                text.Text = numberPages[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
                text.Color = numberPages[i] == currentPage ? cCurrentPage : cNormalPage;
            }
        }
        foreach (var b in btPages)
        {
            if (!b.Interactable)
            {
                b.SetupAll(false);
            }
        }
    }

    protected override void Awake()
    {
        btBackAll?.OnClick.AddListener(ButtonBackAllClickListener);
        btBack?.OnClick.AddListener(ButtonBackClickListener);
        btNext?.OnClick.AddListener(ButtonNextClickListener);
        btNextAll?.OnClick.AddListener(ButtonNextAllClickListener);
        for (var i = 0; i < btPages.Count; i++)
        {
            var index = i;
            btPages[i].OnClick.AddListener(() => ButtonPageClickListener(index));
        }
    }

    // The arrows' states guard the moves; the moves check no bounds of their own.
    private void MoveTo(int page)
    {
        currentPage = page;
        SetupButton();
        SetupNumberPage();
        OnSelectPage?.Invoke(currentPage);
    }

    private static void SetInteractable(LumButton? button, bool on)
    {
        if (button is not null)
        {
            button.LumInteractable = on;
        }
    }
}
