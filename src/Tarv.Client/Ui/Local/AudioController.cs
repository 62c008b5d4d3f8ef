/*
 * Plays music through one source, made on first use and then reused, and each clip through a
 * source of its own, kept in sourceMedia under a code. The two switches only set volumes, both on
 * the sources that exist and on those made later. An ended clip's source stays in the dictionary
 * until ScanForEndedSources drops it, which PlayAudioClip2D does before it counts.
 */
namespace Tarv.Client.Ui.Local;

/// <summary>The one sound service: one music track, and any number of clips. What is switched off plays on in silence.</summary>
public sealed class AudioController : Component
{
    private const int DefaultMaxSameCount = 3;

    private readonly Dictionary<object, AudioSource> sourceMedia = [];
    private AudioSource? musicSource;
    /// <summary>
    /// The last code given to a clip that was played without one; the first is 1.
    /// </summary>
    private int audioCodeIndex;

    public static AudioController i => Loader.GetOrCreateComponent<AudioController>();

    public bool musicEnabled
    {
        get;
        set
        {
            field = value;
            // There is no source before the first track; PlayMusic then makes one with the volume
            // of this switch.
            musicSource?.Volume = VolumeFor(value);
        }
    }

    public bool soundEnabled
    {
        get;
        set
        {
            field = value;
            foreach (var source in sourceMedia.Values)
                source.Volume = VolumeFor(value);
        }
    }

    public void ApplySettings()
    {
        musicEnabled = Settings.settings.getBool(UserSettings.MUSIC);
        soundEnabled = Settings.settings.getBool(UserSettings.SOUND);
    }

    public void PlayMusic(AssetTemplate clip, bool looped) => PlayMusic(clip.Get<AudioClip>(), looped);

    /// <summary>The track that is playing goes on undisturbed.</summary>
    public void PlayMusic(AudioClip clip, bool looped)
    {
        musicSource ??= createSource(musicEnabled);
        Play(musicSource, clip, looped);
    }

    public void StopMusic() => musicSource?.Stop();

    /// <inheritdoc cref="PlayAudioClip2D(AudioClip, object, bool, int)"/>
    public void PlayAudioClip2D(
        AssetTemplate clip,
        object? audioCode = null,
        bool looped = false,
        int maxSameCount = DefaultMaxSameCount
    ) => PlayAudioClip2D(clip.Get<AudioClip>(), audioCode, looped, maxSameCount);

    /// <summary>Plays a clip, unless it is playing too often already. It replaces any sound under the same code.</summary>
    public void PlayAudioClip2D(
        AudioClip clip,
        object? audioCode = null,
        bool looped = false,
        int maxSameCount = DefaultMaxSameCount
    )
    {
        ScanForEndedSources();
        // The limit is at least 1, even for a maxSameCount of 0 or less. With 3, a fourth copy is
        // dropped while three play. The sound under the same code counts too, and since this comes
        // before StopPlayingClip, it plays on when the new one is dropped.
        if (sourceMedia.Values.Count(source => source.Clip == clip) >= Math.Max(1, maxSameCount))
            return;

        audioCode ??= ++audioCodeIndex;
        StopPlayingClip(audioCode);
        Play(sourceMedia[audioCode] = createSource(soundEnabled), clip, looped);
    }

    public void StopPlayingClip(object audioCode)
    {
        // An unknown code is ignored, so a sound that has already ended and been dropped can still
        // be stopped.
        if (sourceMedia.Remove(audioCode, out var source))
            source.DestroyComponentNow();
    }

    /// <summary>Leaves the music playing.</summary>
    public void StopAllLooped() => StopAll(source => source.Loops);

    public void ScanForEndedSources() => StopAll(source => !source.IsPlaying);

    private static float VolumeFor(bool enabled) => enabled ? 1 : 0;

    private static void Play(AudioSource source, AudioClip clip, bool looped)
    {
        (source.Clip, source.Loops) = (clip, looped);
        if (!source.IsPlaying)
            source.Play();
    }

    private AudioSource createSource(bool audible) => SceneObject.Add(new AudioSource { Volume = VolumeFor(audible) });

    private void StopAll(Func<AudioSource, bool> isDue)
    {
        // The matches are copied to a list first, because StopPlayingClip removes entries from the
        // dictionary that is being filtered.
        foreach (var (code, _) in sourceMedia.Where(entry => isDue(entry.Value)).ToList())
            StopPlayingClip(code);
    }
}
