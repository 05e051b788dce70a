namespace Kerbside.Engine.Audio;

/// <summary>One start of a clip, as the module records it: which clip, how it was started, how loud, when.</summary>
/// <param name="Clip">The clip's name.</param>
/// <param name="OneShot">True for <see cref="AudioSource.PlayOneShot"/>, false for <see cref="AudioSource.Play"/>.</param>
/// <param name="Volume">The source's volume times the one-shot's scale, before the master volume.</param>
/// <param name="Time">Unscaled seconds since the runtime started.</param>
/// <param name="Source">Name of the object carrying the source.</param>
public readonly record struct PlayedSound(string Clip, bool OneShot, float Volume, double Time, string Source);
