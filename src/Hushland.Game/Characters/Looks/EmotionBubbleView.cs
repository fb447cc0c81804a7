using Hushland.Game.Shared;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Characters.Looks;

/// <summary>Draws an emotion bubble's current animation as its picture, popping in when it starts.</summary>
public sealed class EmotionBubbleView : Behaviour
{
    private SpriteLookup? _sprites;

    public SkeletonAnimation? Skeleton { get; set; }

    public SpriteRenderer? Renderer { get; set; }

    /// <summary>"?_emo" is stored as question_emo, since '?' does not belong in file names.</summary>
    public static string PicturePath(string animation) => Folder + FileName(animation);

    private const string Folder = "Emotions/";

    private static string FileName(string animation) => animation == "?_emo" ? "question_emo" : animation;

    /// <summary>
    /// Looks up every emotion's picture now, as the character is built with the level (the bubble is
    /// built hidden, so it would otherwise read each picture's file the first time it shows in play).
    /// </summary>
    public void ReadyPictures()
    {
        _sprites ??= new SpriteLookup(Engine.Resources, Folder);
        foreach (var emotion in StaticParam.All)
        {
            _sprites.Get(FileName(emotion));
        }
    }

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
        _sprites ??= new SpriteLookup(Engine.Resources, Folder);
        Renderer.Enabled = true;
        Renderer.Sprite = _sprites.Get(FileName(track.Name));
        var pop = Math.Min(1f, track.Time / 0.15f);
        Renderer.Transform.LocalScale = new System.Numerics.Vector3(0.6f + 0.4f * pop);
    }
}
