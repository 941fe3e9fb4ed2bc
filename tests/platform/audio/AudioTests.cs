/*
 * Checks the sound recipes and plays sources through the mixer. Hear performs an action and then
 * reads an exact number of samples, so the tests set the pace of playback and can compare it
 * sample by sample.
 */
namespace Thornkeep.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AudioSource source = Scene.Add(new SceneObject()).Add(new AudioSource());
    /// <summary>
    /// The name is passed in decomposed Hangul, so the tests that use this clip also need the
    /// lookup to accept that form.
    /// </summary>
    private readonly AudioClip coin = AudioClip.Find("돈소리".Normalize(System.Text.NormalizationForm.FormD))!;

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryRecipeIsAudibleDoesNotClipAndEndsWhereItBegins()
    {
        Assert.All(AudioClip.All, clip =>
        {
            var samples = clip.Samples;
            Assert.InRange(samples.Max(), short.MaxValue / 20, short.MaxValue * 0.9);

            // No step at the seam is larger than the clip's own steps near it, so a loop does not click.
            var steepest = Enumerable.Range(1, 400).Max(i => Math.Abs(samples[i] - samples[i - 1]));
            Assert.InRange(Math.Abs(samples[^1] - samples[0]), 0, steepest + 100);
        });
    }

    [Fact]
    public void AMissingSoundIsLoggedOnceAndNothingStandsInForIt()
    {
        host.App.ThrowOnMissingAsset = false;
        Assert.Null(AudioClip.Named("evilkazoo"));
        Assert.Null(AudioClip.Named("evilkazoo"));
        Assert.Contains("evilkazoo", Assert.Single(host.Log.Errors));
    }

    [Fact]
    public void APausedSourceIsSilentAndGoesOnWhereItWas()
    {
        // A one-shot gives the reference. The clip then plays in two pieces around 1000 silent
        // samples, and the pieces must join without a sample lost or repeated.
        var whole = Hear(coin.Samples.Length, () => source.PlayOneShot(coin));
        source.Clip = coin;
        Assert.Equal(whole[..1000], Hear(1000, source.Play));
        Assert.All(Hear(1000, source.Pause), sample => Assert.Equal(0, sample));
        Assert.Equal(whole[1000..], Hear(whole.Length - 1000, source.Resume));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneSoundStartedManyTimesInAFrameIsHeardOnce()
    {
        var once = Hear(coin.Samples.Length, () => source.PlayOneShot(coin));
        // Forty starts before a single read must equal one start, not a louder sum.
        Assert.Equal(once, Hear(once.Length, () => Enumerable.Repeat(coin, 40).ToList().ForEach(clip => source.PlayOneShot(clip))));
    }

    private static short[] Hear(int count, Action action)
    {
        action();
        var heard = new short[count];
        Mixer.Current.Read(heard);
        return heard;
    }
}
