namespace Vaultline.Engine;

/// <summary>
/// One clip instance that is audible this frame, as the desktop host reads it from
/// <see cref="AudioSystem.CollectVoices"/>: a source's main clip or one of its one-shots. <see cref="VoiceId"/> stays the
/// same while that instance plays, pauses and resumes (and across the wraps of a loop), and is new whenever playback
/// starts over or jumps (Play, a set time, a new one-shot), so the host starts a sound for an id it has not seen, stops
/// the sounds whose ids are gone, and otherwise only follows volume, pitch and pause. <see cref="Position"/> is in seconds
/// of the clip; <see cref="Volume"/> already includes the mute, the one-shot scale and the listener volume.
/// </summary>
public readonly record struct AudioVoice(long VoiceId, AudioClip Clip, float Position, float Volume, float Pitch, bool Loop, bool Paused);
