namespace Mosk.Engine;

/// <summary>A sound of a known length whose samples are made only when a device is going to play them.</summary>
public sealed class SoundClip(float length, int channels, Func<PackedSamples> render)
{
    /// <summary>Enough for soft bells, at half the memory of the usual rate.</summary>
    public const int SampleRate = 24000;

    // A track takes most of a second to render: on a thread of its own, it keeps none of the pool's from the servers' answers.
    readonly Lazy<Task<PackedSamples>> _samples = new(() =>
        Task.Factory.StartNew(render, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));

    public float Length => length;
    public int Channels => channels;

    /// <summary>Interleaved 16-bit samples, packed. The first look starts rendering them on a worker thread.</summary>
    public Task<PackedSamples> Samples => _samples.Value;

    /// <summary>Starts rendering now, if there is a device to play it later.</summary>
    public void Prepare()
    {
        if (Host.Current.Audio is not null)
            Samples.Forget();
    }
}

/// <summary>The sound device.</summary>
public interface IAudioOutput
{
    IVoice Start(SoundClip clip);
}

/// <summary>One clip on the device. Disposing it silences it.</summary>
public interface IVoice : IDisposable
{
    /// <summary>Called every frame with the source's settings.</summary>
    /// <returns>False once the device has played the clip to its end.</returns>
    bool Update(float volume, float pitch, bool loop, bool paused);
}
