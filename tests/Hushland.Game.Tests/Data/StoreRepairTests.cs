/*
 * Seeds the store with skin and box documents that hold impossible values, then starts the
 * component that loads them and checks the repaired record and the logged repairs. The text must
 * be stored before Start, because the repair happens during loading.
 */
using Hushland.Game.Data;
using Hushland.Platform.Storage;

namespace Hushland.Game.Tests.Data;

/// <summary>Repairs of the skin and box ownership stores as they load.</summary>
[Collection(GameSingletons.Name)]
public class StoreRepairTests : IDisposable
{
    private readonly DataWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// In a $$ string only doubled braces are filled in, so single ones stay JSON. The bool is
    /// spelled out because C# would format it as "True", which is not valid JSON.
    /// </summary>
    private static string Box(string key, bool open) =>
        $$"""{"BoxObject":{"boxType":1,"value":0,"name":"{{key}}","nameType":"{{key}}","nameVariable":"{{key}}"},"isDefauseBox":false,"current":0,"IsOpen":{{(open ? "true" : "false")}}}""";

    /// <summary>
    /// "ghost" is missing from boxItems and the closed "tree" is listed but not owned. The
    /// currentBox copy says IsOpen is true in each row, so ownership has to come from the list.
    /// </summary>
    [Theory]
    [InlineData("ghost", true, "carton")]
    [InlineData("tree", false, "carton")]
    [InlineData("tree", true, "tree")]
    public void The_box_in_use_must_be_known_and_owned_or_it_is_the_default_box(string current, bool treeOwned, string expected)
    {
        _world.Store.SetString(SaveKeys.SKINBOXDATA,
            $$"""{"boxItems":[{{Box("carton", true)}},{{Box("tree", treeOwned)}}],"currentBox":{{Box(current, true)}},"CoinPrize":2500}""");

        var boxes = _world.Start<BoxItemData>();

        Assert.Equal(expected, boxes.userSkinBoxData.currentBox.BoxObject.name);
        Assert.Equal(current == expected ? 0 : 1, _world.LogLines("SKINBOXDATA: repaired impossible values (currentBox"));
    }

    [Fact]
    public void Second_records_and_negative_counts_in_the_ownership_stores_are_repaired()
    {
        _world.Store.SetString(SaveKeys.SKINDATA,
            """{"skinItems":[{"SkinObject":{"skinType":1,"value":3,"name":"skin2","nameType":"a"},"isDefauseSkin":false,"current":-4,"IsOpen":false},{"SkinObject":{"skinType":1,"value":3,"name":"skin2","nameType":"b"},"isDefauseSkin":false,"current":2,"IsOpen":true}],"CoinPrize":1000,"RubyPrize":50}""");

        var skins = _world.Start<SkinItemData>();

        var skin2 = skins.userSkinData.skinItems.Where(s => s.SkinObject.name == "skin2").ToList();
        // The first record wins: its -4 becomes 0, and nothing is merged from the open second one.
        Assert.Equal(("a", 0, false), (Assert.Single(skin2).SkinObject.nameType, skin2[0].current, skin2[0].IsOpen));
        Assert.Equal(1, _world.LogLines("1 second record(s) of a skin dropped"));
        // Counting goes on from the repaired 0 to 1; from -4 it would reach -3.
        Assert.True(skins.AddAdsSkin(skin2[0]) is false && skin2[0].current == 1);
    }
}
