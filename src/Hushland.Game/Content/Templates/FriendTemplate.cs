using System.Numerics;
using Hushland.Game.Characters.Friends;
using Hushland.Game.Shared;
using Hushland.Platform.Core;

namespace Hushland.Game.Content.Templates;

/// <summary>
/// A computer friend "Friends/Friend": tagged "Player" so that monsters hunt it like the player, but on
/// the friends' layer so that they can tell it from the player. A round body, a solid collider at its
/// feet and a wider trigger that meets boxes, walls and monsters, a name label and an emotion bubble.
/// The squad adds the look as its first child.
/// </summary>
public static class FriendTemplate
{
    public const string Path = FriendManager.FriendTemplatePath;
    public const float Mass = 1f;

    /// <summary>
    /// Walking pace in units a second (hidden: 40 % of it): half the player's. Friends help, but at this
    /// pace they cannot finish a level on their own before its clock runs out; the player's own
    /// deliveries win the round.
    /// </summary>
    public const float Speed = 2f;

    /// <summary>With this drag the running force equal to <see cref="Speed"/> settles at that same pace.</summary>
    public const float LinearDrag = 1f;

    public const float SolidRadius = CharacterBody.SolidRadius;
    public const float TriggerRadius = CharacterBody.TriggerRadius;

    public static void Register(ResourceRegistry resources) => resources.RegisterTemplate(Path, Build);

    private static void Build(GameObject root)
    {
        var body = CharacterBody.Build(root, LevelLayers.Friend, Mass, LinearDrag);

        var friend = root.AddComponent<Friend>();
        friend.Body = body;
        friend.Speed = Speed;

        friend.textName = CharacterBody.NameLabel(root.Transform);

        friend.emotionBubble = PlayerTemplate.EmotionBubble(root.Transform, new Vector3(0.5f, 1.75f, 0));
    }
}
