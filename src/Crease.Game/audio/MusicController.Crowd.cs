using System.Collections;
using Crease.Runtime.Timing;

namespace Crease.Game.audio;

// The crowd ambience: it plays all the time and only its volume moves, a step at a time.
public sealed partial class MusicController
{
    /// <summary>The murmur of a crowd settled in for the match.</summary>
    public const float CrowdLevel = 0.13f;
    /// <summary>A crowd roaring a chase home.</summary>
    public const float CrowdRoarLevel = 0.3f;
    public const float FadeStep = 0.01f;
    public const float FadeInterval = 0.01f;

    Coroutine? crowdFade;

    /// <summary>True while a crowd fade is running.</summary>
    public bool IsFading => crowdFade is { IsDone: false };

    /// <summary>Fades the crowd in to <see cref="CrowdLevel"/>; a crowd already there or louder stays as it is.</summary>
    public void LoadCrowdSound() => StartFade(TryCrowdSound());

    /// <summary>Fades the crowd out to silence.</summary>
    public void StopCrowdSound() => StartFade(TryStopCrowdSound());

    /// <summary>
    /// The crowd follows the chase: from its settled murmur when the second innings starts to a
    /// roar as the target comes near. closeness is 0 for a chase far off, 1 with the target in reach.
    /// </summary>
    public void SwellCrowd(float closeness)
    {
        float t = Math.Clamp(float.IsFinite(closeness) ? closeness : 0f, 0f, 1f);
        StartFade(TryCrowdTo(Quantise(CrowdLevel + (CrowdRoarLevel - CrowdLevel) * t)));
    }

    // One fade at a time: a fade-in and a fade-out left side by side would fight over the volume
    // for ever on a controller that outlives every scene.
    void StartFade(IEnumerator fade)
    {
        StopCoroutine(crowdFade);
        crowdFade = StartCoroutine(fade);
    }

    public IEnumerator TryCrowdSound()
    {
        while (crowdSource != null && crowdSource.Volume < CrowdLevel)
        {
            yield return new WaitForSeconds(FadeInterval);
            crowdSource.Volume = Quantise(crowdSource.Volume + FadeStep);
        }
    }

    public IEnumerator TryStopCrowdSound()
    {
        while (crowdSource != null && crowdSource.Volume > 0f)
        {
            yield return new WaitForSeconds(FadeInterval);
            crowdSource.Volume = Quantise(crowdSource.Volume - FadeStep);
        }
    }

    IEnumerator TryCrowdTo(float level)
    {
        while (crowdSource != null && crowdSource.Volume != level)
        {
            yield return new WaitForSeconds(FadeInterval);
            float v = crowdSource.Volume;
            crowdSource.Volume = v < level ? Math.Min(level, Quantise(v + FadeStep)) : Math.Max(level, Quantise(v - FadeStep));
        }
    }

    // Hundredths, so that thirteen steps from silence land on 0.13 and not a hair under it.
    static float Quantise(float volume) => MathF.Round(volume * 100f) / 100f;
}
