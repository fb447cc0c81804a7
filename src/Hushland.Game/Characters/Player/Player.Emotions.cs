/*
 * Shows a short emotion bubble over the player, chosen at random from a list that fits the
 * occasion. The public methods each pass their list to RequestEmotion, which may show nothing, and
 * otherwise starts the animation and schedules HideEmotion to switch the bubble off.
 */
using Hushland.Game.Shared;

namespace Hushland.Game.Characters.Player;

public sealed partial class Player
{
    private static readonly string[] OpeningEmotions = [StaticParam.poke_emo, StaticParam.emo2, StaticParam.tamgiac_emo_begin, StaticParam.tamgiac_emo_loop, StaticParam.smile_emo];
    private static readonly string[] RunningEmotions = [StaticParam.run_emo, StaticParam.hurry_up, StaticParam.poke_emo, StaticParam.smile_emo];
    private static readonly string[] BoxEmotions = [StaticParam.here_emo, StaticParam.smile_emo, StaticParam.poke_emo];
    private static readonly string[] TimeoutEmotions = [StaticParam.tired_emo, StaticParam.hurry_up, StaticParam.scare_emo, StaticParam.run_emo];
    private static readonly string[] LoseEmotions = [StaticParam.cry2_emo, StaticParam.cry_emo];
    private static readonly string[] WinEmotions = [StaticParam.smile_emo, StaticParam.poke_emo];
    private static readonly string[] RunEmotions = [StaticParam.run_emo, StaticParam.hurry_up, StaticParam.tamgiac_emo_begin, StaticParam.tamgiac_emo_loop, StaticParam.smile_emo];

    public void PlayWinEmotion() => RequestEmotion(WinEmotions);

    public void PlayLoseEmotion() => RequestEmotion(LoseEmotions);

    public void PlayEmoRun() => RequestEmotion(RunEmotions);

    /// <summary>Four times in ten the bubble shows one of the occasion's names for two seconds.</summary>
    private void RequestEmotion(string[] names)
    {
        // The list must not be empty, as the index is drawn before the chance is tested. With two
        // names, each one shows in about 20% of requests.
        var pick = names[Random.Range(0, names.Length)];
        if (Random.Range(0, 10) >= 4 || emotionBubble is null)
        {
            return;
        }
        emotionBubble.GameObject.SetActive(true);
        emotionBubble.SetAnimation(0, pick, true);
        // Drops the hide still pending from an earlier bubble: one requested 1.5 seconds after
        // another would otherwise vanish after half a second.
        CancelInvoke(nameof(HideEmotion));
        Invoke(HideEmotion, 2f);
    }

    private void HideEmotion() => emotionBubble?.GameObject.SetActive(false);
}
