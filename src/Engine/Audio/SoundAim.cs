namespace Engine.Audio;

/// <summary>
/// The character a sound is made for, which its render is checked against: its loudness (the loudest 50 ms, in dB
/// of full scale), the band holding most of its energy, and how long it is heard.
/// </summary>
public readonly record struct SoundAim(double Loudness, double BandLow, double BandHigh, double LastsMin, double LastsMax);
