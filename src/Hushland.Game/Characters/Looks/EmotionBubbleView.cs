using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Characters.Looks;

/// <summary>Draws an emotion bubble's current animation as its picture, popping in when it starts.</summary>
public sealed class EmotionBubbleView : Behaviour
{
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);

    public SkeletonAnimation? Skeleton { get; set; }

    public SpriteRenderer? Renderer { get; set; }

    /// <summary>"?_emo" is stored as question_emo, since '?' does not belong in file names.</summary>
    public static string PicturePath(string animation) =>
        "Emotions/" + (animation == "?_emo" ? "question_emo" : animation);

    protected override void LateUpdate()
    {
        if (Skeleton?.Current is not { Active: true } track || Renderer is null)
        {
            if (Renderer is not null)
            {
                Renderer.Enabled = false;
            }
            return;
        }
        if (!_sprites.TryGetValue(track.Name, out var sprite))
        {
            sprite = Engine.Resources.LoadSprite(PicturePath(track.Name));
            _sprites[track.Name] = sprite;
        }
        Renderer.Enabled = true;
        Renderer.Sprite = sprite;
        var pop = Math.Min(1f, track.Time / 0.15f);
        Renderer.Transform.LocalScale = new System.Numerics.Vector3(0.6f + 0.4f * pop);
    }
}
