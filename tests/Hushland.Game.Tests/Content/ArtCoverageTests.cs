/*
 * Compares the names in the JSON catalogues with the SVG files in the content folder, without
 * starting an engine. Values collects the names from a catalogue, each test turns them into
 * picture paths, and Art tells whether a path has a file. The missing paths are gathered in a
 * list, so a failure shows them together.
 */
using System.Text.Json;
using Hushland.Game.Data;
using Hushland.Platform.Core;

namespace Hushland.Game.Tests.Content;

/// <summary>Every key the catalogues name has the pictures the screens and templates load for it.</summary>
public class ArtCoverageTests
{
    private static readonly string Content = ResourceRegistry.FindContentRoot() ?? throw new DirectoryNotFoundException("no content folder");

    private static bool Art(string path) => File.Exists(Path.Combine(Content, "art", path + ".svg"));

    /// <summary>
    /// Follows one property name per level and goes into each item of an array on the way, so
    /// "SkinItems", "SkinObject", "name" yields one name per skin item. GetProperty throws when a
    /// name is absent, so a renamed key fails the test instead of yielding nothing.
    /// </summary>
    private static IEnumerable<string> Values(string catalogue, params string[] path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Content, "data", catalogue + ".json")));
        var found = new List<string>();
        void Walk(JsonElement e, int depth)
        {
            if (depth == path.Length)
            {
                found.Add(e.GetString()!);
                return;
            }
            var next = e.GetProperty(path[depth]);
            if (next.ValueKind == JsonValueKind.Array)
            {
                foreach (var item in next.EnumerateArray())
                {
                    Walk(item, depth + 1);
                }
            }
            else
            {
                Walk(next, depth + 1);
            }
        }
        Walk(doc.RootElement, 0);
        return found;
    }

    [Fact]
    public void Skins_and_friend_looks_have_portraits_and_every_pose()
    {
        var looks = Values("SkinInitData", "SkinItems", "SkinObject", "name").Concat(Values("FriendData", "Friends", "skinId")).Distinct().ToList();
        // Without this, an empty list of looks would pass with nothing checked.
        Assert.NotEmpty(looks);
        var poses = new[] { "idle", "run1", "run2", "carry", "die", "win", "fail" };
        // Eight pictures per look: seven poses and one portrait.
        var missing = looks.SelectMany(k => poses.Select(p => $"Characters/{k}/{p}").Append($"Avatar/{k}")).Where(p => !Art(p)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Disguises_items_and_currencies_have_their_pictures()
    {
        var boxes = Values("SkinBoxInitData", "BoxItems", "BoxObject", "name").ToList();
        Assert.Equal(8, boxes.Count);
        // The item kinds come from the enum, so a new TypeMission member needs both a Box and an
        // Avatar picture.
        var wanted = boxes.SelectMany(b => new[] { $"SkinBox/{b}", $"Disguise/{b}" })
            .Concat(Enum.GetNames<TypeMission>().SelectMany(k => new[] { $"Box/{k}", $"Avatar/{k}" }))
            .Concat(["Item/Coin", "Item/Ruby", "Item/+Coin"]);
        var missing = wanted.Where(p => !Art(p)).ToList();
        Assert.Empty(missing);
    }
}
