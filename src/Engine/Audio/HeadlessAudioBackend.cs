namespace Engine.Audio;

/// <summary>
/// Plays nothing; records the plays (clip name, group, level in decibels) for tests to read. It keeps
/// the latest <see cref="RecordLimit"/> of them, so a long headless run does not grow the record for ever.
/// </summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    /// <summary>The most plays kept; past it the older half is forgotten.</summary>
    public const int RecordLimit = 8192;

    // Room for the whole record from the start, so a long run's plays never grow it.
    private readonly List<AudioPlayRecord> _plays = new(RecordLimit);
    private readonly List<AudioVoice> _playing = new();
    private readonly Func<int> _frame;

    /// <summary>Makes a recorder; the frame number of each play comes from <paramref name="frame"/> when given.</summary>
    public HeadlessAudioBackend(Func<int>? frame = null) => _frame = frame ?? (() => Core.World.HasCurrent ? Core.World.Current.Time.FrameCount : 0);

    /// <summary>The plays so far (the latest <see cref="RecordLimit"/> at most), oldest first.</summary>
    public IReadOnlyList<AudioPlayRecord> Plays => _plays;

    /// <summary>The voices that would be heard now.</summary>
    public IReadOnlyList<AudioVoice> Playing => _playing;

    /// <inheritdoc />
    public bool HasDevice => false;

    /// <summary>Forgets the recorded plays.</summary>
    public void ClearPlays() => _plays.Clear();

    /// <inheritdoc />
    public void Play(AudioVoice voice)
    {
        if (_plays.Count == RecordLimit) _plays.RemoveRange(0, RecordLimit / 2);
        _plays.Add(new AudioPlayRecord(voice.Clip.Name, voice.GroupName, voice.LevelDb, voice.Loop, voice.OneShot, _frame()));
        _playing.Add(voice);
    }

    /// <inheritdoc />
    public void Stop(AudioVoice voice) => _playing.Remove(voice);

    /// <inheritdoc />
    public void Update() { }

    /// <inheritdoc />
    public void Dispose() => _playing.Clear();
}
