using Hushland.Game.Texts;
using Hushland.Platform.Input;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

// The caption under the hide button names the key that hides, as the player has bound it.
public sealed partial class UIPlay
{
    public static readonly LocalText HideHintText = LocalText.Of("hud.hideHint");

    /// <summary>The caption under the hide button.</summary>
    public Label? hideKeyText;

    private InputBindings? _watchedBindings;

    /// <summary>The caption for <paramref name="bindings"/>: "躲藏 (空格)" with the first key bound to hiding.</summary>
    public static LocalText HideHint(InputBindings bindings) => HideHintText.With(KeyNames.FirstKeyOf(bindings, Key.Hide));

    protected override void OnEnable()
    {
        base.OnEnable();
        _watchedBindings = Engine.Input.Bindings;
        _watchedBindings.Changed += ShowHideKey;
        ShowHideKey();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_watchedBindings is not null)
        {
            _watchedBindings.Changed -= ShowHideKey;
            _watchedBindings = null;
        }
    }

    private void ShowHideKey() => hideKeyText?.SetText(HideHint(Engine.Input.Bindings));
}
