using Hushland.Game.Texts;
using Hushland.Platform.Input;

namespace Hushland.Game.Data;

/// <summary>
/// What a desktop player sets beside the three switches, stored under "DESKTOPSETTING" so that the
/// switches' document keeps its shape: how loud everything plays, whether the game fills the screen,
/// the language of the texts and the keys bound to moving and hiding.
/// </summary>
public sealed class DesktopSettingData
{
    public const float DefaultVolume = 1f;

    public float masterVolume = DefaultVolume;
    public bool isFullScreen;

    /// <summary>"zh" or "en" as the player chose it; empty until they do, and the system's language is used.</summary>
    public string language = string.Empty;

    /// <summary>The player's key bindings, one entry per action; empty while they are the defaults.</summary>
    public List<KeyBindingData> keyBindings = [];

    /// <summary>The volume as it can be used: a value out of 0..1 is brought into range, one that is not a number is the default.</summary>
    public float MasterVolume() => float.IsNaN(masterVolume) ? DefaultVolume : Math.Clamp(masterVolume, 0f, 1f);

    /// <summary>
    /// Puts the stored bindings into <paramref name="bindings"/>; false (and the bindings left as they
    /// were) when they name an unknown action, key or button, leave an action without a key, bind
    /// something twice or bind a reserved key.
    /// </summary>
    public bool LoadBindings(InputBindings bindings)
    {
        if (keyBindings.Count == 0)
        {
            bindings.Reset();
            return true;
        }
        var read = new Dictionary<Key, (IReadOnlyList<PhysicalKey> Keys, PadButton? Button)>();
        foreach (var entry in keyBindings)
        {
            if (entry is null || !TryName(entry.action, out Key action) || !InputBindings.IsAction(action)
                || read.ContainsKey(action) || entry.keys is null)
            {
                return false;
            }
            var keys = new List<PhysicalKey>();
            foreach (var name in entry.keys)
            {
                if (!TryName(name, out PhysicalKey key))
                {
                    return false;
                }
                keys.Add(key);
            }
            PadButton? button = null;
            if (!string.IsNullOrEmpty(entry.button))
            {
                if (!TryName(entry.button, out PadButton b))
                {
                    return false;
                }
                button = b;
            }
            read[action] = (keys, button);
        }
        return bindings.TryLoad(read);
    }

    /// <summary>Keeps <paramref name="bindings"/> in this record (nothing when they are the defaults).</summary>
    public void StoreBindings(InputBindings bindings)
    {
        keyBindings = bindings.IsDefault
            ? []
            : [.. InputBindings.Actions.Select(a => new KeyBindingData
            {
                action = a.ToString(),
                keys = [.. bindings.KeysOf(a).Select(k => k.ToString())],
                button = bindings.ButtonOf(a)?.ToString() ?? string.Empty,
            })];
    }

    /// <summary>
    /// A stored volume that cannot be (out of range, not a number) is made the one <see cref="MasterVolume"/>
    /// gives; an unknown language is forgotten (the system's is used again); bindings that cannot be
    /// used are the defaults again.
    /// </summary>
    internal void Repair(SaveRepair repair)
    {
        var sound = MasterVolume();
        if (!sound.Equals(masterVolume))
        {
            repair.Note($"master volume {masterVolume} → {sound}");
            masterVolume = sound;
        }
        if (language is null || language.Length > 0 && !GameTexts.IsLanguage(language))
        {
            repair.Note($"language '{Platform.Storage.DataFolder.Shorten(language ?? "null", 20)}' → the system's");
            language = string.Empty;
        }
        if (keyBindings is null || !LoadBindings(new InputBindings()))
        {
            repair.Note("key bindings that cannot be used → the defaults");
            keyBindings = [];
        }
    }

    // Names only: a number would parse as any enum value, and the stored form is the name.
    private static bool TryName<T>(string? name, out T value) where T : struct, Enum =>
        Enum.TryParse(name, out value) && Enum.IsDefined(value) && !char.IsAsciiDigit(name![0]) && name[0] != '-';
}
