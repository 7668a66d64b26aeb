/*
 * Calls KitchenPraise.Give directly with one part left out at a time; the index it returns selects
 * both the voice and the word, and is -1 when there is no voice.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Kitchen;

public class KitchenPraiseTests
{
    [Fact]
    public void Without_voices_the_confetti_still_flies_and_without_confetti_the_voice_and_word_still_come()
    {
        var k = new BatterKitchen();
        Assert.Equal(-1, KitchenPraise.Give(k.Host, [], k.Confetti, k.Word));
        Assert.True(k.Confetti.isPlaying);
        Assert.Equal("", k.Word.Word.text);

        // Stops the first call's confetti, so the check below speaks for the second call alone.
        k.Confetti.Stop(clear: true);
        var voices = k.Equipment.Praise.Voices;
        var index = KitchenPraise.Give(k.Host, voices, confetti: null, k.Word);
        Assert.False(k.Confetti.isPlaying);
        Assert.Equal([voices[index].clip!.name], k.Host.Audio.PlayLog.Where(r => r.Kind == SoundKind.Play).Select(r => r.ClipName));
        Assert.Equal(k.Word.Words[index], k.Word.Word.text);
    }
}
