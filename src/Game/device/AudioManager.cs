// Filled in by the sound subsystem; the level parts call through these members.
using Engine.Core;

/// <summary>Plays named sound effects.</summary>
public class AudioManager : Behaviour
{
    /// <summary>The live audio manager, or null.</summary>
    public static AudioManager? Instance;

    /// <summary>Plays the sound <paramref name="name"/> once at <paramref name="volume"/>.</summary>
    public void PlaySound(string name, float volume) { }
}
