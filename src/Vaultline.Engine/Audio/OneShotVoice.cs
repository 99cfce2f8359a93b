namespace Vaultline.Engine;

/// <summary>
/// One <see cref="AudioSource.PlayOneShot"/> in flight. Records are rented from <see cref="AudioSystem"/> and returned
/// when the clip ends or its source stops, so steady one-shot traffic allocates nothing.
/// </summary>
internal sealed class OneShotVoice
{
    public long Id;
    public AudioClip? Clip;
    public double Position;
    public float Scale;
    public bool Paused;
    /// <summary>The frame it was started in; it first advances on the next one.</summary>
    public int StartFrame;
}
