using Engine.Audio;
using Engine.Logging;
using Raylib_cs;

namespace Engine.RaylibBackend.Audio;

/// <summary>
/// Sound through Raylib: every voice is mixed here into one float stream at 44100 Hz, mono, so
/// loops are seamless and gains change smoothly. The stream is refilled once a frame from
/// <see cref="Update"/> (a buffer covers about 46 ms, two are queued). On a machine without a sound
/// device it plays nothing and says so once in the log.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private const int BufferFrames = 2048;
    private const string NoDeviceMessage = "No sound device: the game plays silently";
    private readonly List<Playing> _playing = new();
    private readonly float[] _mix = new float[BufferFrames];
    private AudioStream _stream;
    private bool _ready;
    private bool _deviceOpened;

    /// <summary>Opens the sound device and its stream; without a device the backend stays silent.</summary>
    public RaylibAudioBackend()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Warning(NoDeviceMessage);
                return;
            }
            _deviceOpened = true;
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            _stream = Raylib.LoadAudioStream(AudioClip.Frequency, 32, 1);
            if (!Raylib.IsAudioStreamValid(_stream))
            {
                Log.Warning(NoDeviceMessage);
                return;
            }
            Raylib.PlayAudioStream(_stream);
            _ready = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning(NoDeviceMessage);
            Log.Debug($"The sound library could not be loaded: {e.Message}");
        }
    }

    /// <inheritdoc />
    public bool HasDevice => _ready;

    /// <inheritdoc />
    public void Play(AudioVoice voice)
    {
        if (_ready) _playing.Add(new Playing(voice));
    }

    /// <inheritdoc />
    public void Stop(AudioVoice voice)
    {
        if (_ready) _playing.RemoveAll(p => p.Voice == voice);
    }

    /// <inheritdoc />
    public void Update()
    {
        if (!_ready) return;
        // Both queued buffers may be empty after a long frame; never loop for ever on a broken stream.
        for (int guard = 0; guard < 2 && Raylib.IsAudioStreamProcessed(_stream); guard++)
        {
            Mix();
            fixed (float* data = _mix) Raylib.UpdateAudioStream(_stream, data, BufferFrames);
        }
    }

    private void Mix()
    {
        Array.Clear(_mix);
        for (int i = _playing.Count - 1; i >= 0; i--)
            if (!_playing[i].MixInto(_mix)) _playing.RemoveAt(i);
        for (int i = 0; i < _mix.Length; i++) _mix[i] = Math.Clamp(_mix[i], -1f, 1f);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _playing.Clear();
        if (_ready) Raylib.UnloadAudioStream(_stream);
        _ready = false;
        if (_deviceOpened) Raylib.CloseAudioDevice();
        _deviceOpened = false;
    }

    private sealed class Playing
    {
        private int _cursor;
        private float _gain;

        public Playing(AudioVoice voice)
        {
            Voice = voice;
            _gain = voice.Gain;
        }

        public AudioVoice Voice { get; }

        // Adds one buffer of this voice; answers false once a clip that does not loop has ended.
        public bool MixInto(float[] mix)
        {
            var samples = Voice.Clip.Samples;
            if (samples.Length == 0) return false;
            float from = _gain, to = Voice.Gain;
            // The gain glides across the buffer so volume changes never click.
            float step = (to - from) / mix.Length;
            for (int i = 0; i < mix.Length; i++)
            {
                if (_cursor >= samples.Length)
                {
                    if (!Voice.Loop) return false;
                    _cursor = 0;
                }
                mix[i] += samples[_cursor++] * (from + step * i);
            }
            _gain = to;
            return true;
        }
    }
}
