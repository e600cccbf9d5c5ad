using NightSeal.Engine.Audio;
using NightSeal.Engine.Scene;
using Raylib_cs;

namespace NightSeal.Desktop.Audio;

/// <summary>
/// Streams the engine's mix to the sound device: mono 32-bit float at 44.1 kHz in two buffers of
/// 2048 frames, each refilled from <see cref="AudioSystem.Mix"/> after a frame once the device has
/// played it. Everything runs on the main thread. Without a device the game runs silently, with one
/// warning in the log and nothing else on the terminal.
/// </summary>
internal sealed unsafe class AudioOutput : IHostLayer
{
    public const int SampleRate = 44100;
    public const int FramesPerBuffer = 2048;
    private const int BufferCount = 2;

    private readonly float[] _buffer = new float[FramesPerBuffer];
    private readonly AudioStream _stream;
    private bool _reported;

    public AudioOutput()
    {
        AlsaMessages.Silence();

        // raylib warns of a missing device on its own; the log's line below says it once.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(DesktopHost.NativeLogLevel);
        IsDeviceReady = Raylib.IsAudioDeviceReady();
        if (!IsDeviceReady)
        {
            return;
        }

        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        _stream = Raylib.LoadAudioStream(SampleRate, 32, 1);
        Raylib.PlayAudioStream(_stream);
    }

    public bool IsDeviceReady { get; }

    public void AfterStep(World world)
    {
        if (!_reported)
        {
            _reported = true;
            if (IsDeviceReady)
            {
                world.Log.Info($"Sound device ready: streaming {SampleRate} Hz mono.");
            }
            else
            {
                world.Log.Warning("No sound device: the game runs silently.");
            }
        }

        if (!IsDeviceReady)
        {
            return;
        }

        var audio = world.FindSystem<AudioSystem>();

        // At most both buffers per frame: a device that drains instantly must not hold up the frame.
        for (var i = 0; i < BufferCount && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            if (audio is null)
            {
                Array.Clear(_buffer);
            }
            else
            {
                audio.Mix(_buffer, SampleRate);
            }

            fixed (float* samples = _buffer)
            {
                Raylib.UpdateAudioStream(_stream, samples, FramesPerBuffer);
            }
        }
    }

    public void Dispose()
    {
        if (!IsDeviceReady)
        {
            return;
        }

        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
