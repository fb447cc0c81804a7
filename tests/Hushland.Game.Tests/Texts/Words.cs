using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Testing;

namespace Hushland.Game.Tests.Texts;

/// <summary>What a <see cref="LocalText"/> says in each language, read from the shipped tables, for tests that pin the words a player sees.</summary>
internal static class Words
{
    private static readonly Lazy<Engine> s_chinese = new(() => Make(GameTexts.Chinese));
    private static readonly Lazy<Engine> s_english = new(() => Make(GameTexts.English));

    public static string Chinese(LocalText text) => GameTexts.Of(s_chinese.Value).Resolve(text);

    public static string English(LocalText text) => GameTexts.Of(s_english.Value).Resolve(text);

    private static Engine Make(string language)
    {
        var engine = TestEngines.Create(new EngineOptions { ContentRoot = ResourceRegistry.FindContentRoot(), InMemoryStorage = true });
        GameTexts.Of(engine).Use(language);
        return engine;
    }
}
