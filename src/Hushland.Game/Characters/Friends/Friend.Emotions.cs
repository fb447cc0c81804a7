using Hushland.Game.Shared;

namespace Hushland.Game.Characters.Friends;

public sealed partial class Friend
{
    /// <summary>Chance in ten that an emotion shows at all.</summary>
    public const int EmotionChanceInTen = 4;

    /// <summary>How long an emotion stays up.</summary>
    public const float EmotionSeconds = 2f;

    public static readonly string[] WinEmotions = [StaticParam.poke_emo, StaticParam.smile_emo];
    public static readonly string[] LoseEmotions = [StaticParam.cry_emo, StaticParam.cry2_emo];
    public static readonly string[] TimeoutEmotions = [StaticParam.tired_emo, StaticParam.hurry_up, StaticParam.scare_emo, StaticParam.run_emo];
    public static readonly string[] BeginGameEmotions = [StaticParam.poke_emo, StaticParam.emo2, StaticParam.tamgiac_emo_begin, StaticParam.tamgiac_emo_loop, StaticParam.smile_emo];
    public static readonly string[] GetItemEmotions = [StaticParam.here_emo, StaticParam.smile_emo, StaticParam.poke_emo];

    public void PlayWinEmotion() => PlayOneOf(WinEmotions);

    public void PlayLoseEmotion() => PlayOneOf(LoseEmotions);

    public void PlayEmotionTimeout() => PlayOneOf(TimeoutEmotions);

    public void PlayRndBeginGame() => PlayOneOf(BeginGameEmotions);

    public void PlayEmotionGetItem() => PlayOneOf(GetItemEmotions);

    /// <summary>Four times in ten the bubble shows the named emotion, looping, for two seconds.</summary>
    public void enum_emo(string name)
    {
        if (Random.Range(0, 10) >= EmotionChanceInTen || emotionBubble is null)
        {
            return;
        }
        emotionBubble.GameObject.SetActive(true);
        emotionBubble.SetAnimation(0, name, true);
        // A newer emotion gets its full time rather than the rest of an older one's.
        CancelInvoke(nameof(hide_emo));
        Invoke(hide_emo, EmotionSeconds);
    }

    public void hide_emo() => emotionBubble?.GameObject.SetActive(false);

    private void PlayOneOf(string[] names) => enum_emo(names[Random.Range(0, names.Length)]);
}
