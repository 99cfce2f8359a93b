/*
 * Playback state moves in Advance, which retires clips that reach their end, while CollectVoices
 * only reads it and lists muted and held sounds too. A clip moves only once the frame number
 * exceeds its start frame. AdvanceMain spends any start delay before the position.
 */
namespace Vaultline.Engine;

/// <summary>The per-frame side of a source: advancing its clips and reporting them as voices. Allocation-free.</summary>
public sealed partial class AudioSource
{
    private const double EndSlack = 1e-6;

    /// <summary>Moves every clip on by <paramref name="realDelta"/> seconds times the pitch, unless held by the listener pause.</summary>
    internal void Advance(float realDelta, int frame, bool listenerPaused)
    {
        if (listenerPaused && !IgnoreListenerPause) return;
        if (playing && !paused && startFrame < frame) AdvanceMain(realDelta);
        // Backwards, because EndOneShot removes the entry at i and shifts only those already
        // visited.
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            if (shot.Paused || shot.StartFrame >= frame) continue;
            shot.Position += realDelta * pitch;
            if (shot.Position >= shot.Clip!.Length - EndSlack) EndOneShot(i);
        }
    }

    internal void CollectVoices(List<AudioVoice> into, float listenerVolume, bool listenerPaused)
    {
        bool held = listenerPaused && !IgnoreListenerPause;
        float level = Mute ? 0f : volume * listenerVolume;
        // A clip still waiting out its delay counts as playing but gives no voice.
        if (playing && delay <= 0) into.Add(new AudioVoice(voiceId, clip!, (float)position, level, pitch, Loop, paused || held));
        foreach (var shot in oneShots)
            into.Add(new AudioVoice(shot.Id, shot.Clip!, (float)shot.Position, Math.Min(1f, level * shot.Scale), pitch, false, shot.Paused || held));
    }

    private void AdvanceMain(double realDelta)
    {
        if (delay > 0)
        {
            delay -= realDelta;
            if (delay > 0) return;
            // The overshoot plays at once: 0.01 s of delay in a 0.016 s frame leaves 0.006 s of
            // sound.
            realDelta = -delay;
            delay = 0;
        }
        position += realDelta * pitch;
        double length = clip!.Length;
        if (position < length - EndSlack) return;
        if (!Loop) StopMain();
        else position = length > 0 ? position % length : 0;
    }
}
