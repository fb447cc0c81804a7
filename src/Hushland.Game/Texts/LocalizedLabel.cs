using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Texts;

/// <summary>
/// Keeps a label showing a <see cref="LocalText"/> in the language in use: at once when the language
/// changes while the label is up, and when it comes back after being hidden. Code that later writes
/// the label's text itself takes the label over; this then leaves it alone.
/// </summary>
public sealed class LocalizedLabel : Behaviour
{
    private Label? _label;
    private string? _shown;
    private GameTexts? _watched;

    /// <summary>What the label shows, or null once other code has written the label.</summary>
    public LocalText? Source { get; private set; }

    /// <summary>Shows <paramref name="text"/> on <paramref name="label"/> now and from now on.</summary>
    public void Show(Label label, LocalText text)
    {
        _label = label;
        Source = text;
        _shown = null;
        Refresh();
    }

    protected override void OnEnable()
    {
        _watched = GameTexts.Of(Engine);
        _watched.Changed += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_watched is not null)
        {
            _watched.Changed -= Refresh;
            _watched = null;
        }
    }

    private void Refresh()
    {
        if (_label is null || Source is null || _label.IsDestroyed)
        {
            return;
        }
        if (_shown is not null && _label.Text != _shown)
        {
            Source = null; // written by other code since: that text is the label's now
            return;
        }
        _shown = GameTexts.Of(Engine).Resolve(Source);
        _label.Text = _shown;
    }
}
