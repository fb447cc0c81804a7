using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Characters.Looks;

/// <summary>
/// The pictures of one folder by name, such as a look's poses. Views change pictures every frame;
/// keyed by the bare name, a lookup builds no path string once each picture has been seen.
/// </summary>
internal sealed class SpriteLookup(ResourceRegistry resources, string folder)
{
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);

    public Sprite? Get(string name)
    {
        if (!_sprites.TryGetValue(name, out var s))
        {
            s = resources.LoadSprite(folder + name);
            _sprites[name] = s;
        }
        return s;
    }
}
