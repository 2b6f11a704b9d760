namespace Aerowatch.Engine.Audio;

/// <summary>
/// How a host puts a runtime's mixer on a device: when the device opens, the mixer is heard on
/// it; when it does not (no sound card, a driver fault, a muted run), the run goes on silent
/// on the recording it had, with one line in the log and nothing thrown.
/// </summary>
public static class SoundDevice
{
    public const string MutedLine = "Audio is off for this run; no device is opened.";
    public const string NoDeviceLine = "No audio device could be opened; the game runs silent.";

    /// <summary>
    /// Calls <paramref name="open"/> (unless <paramref name="mute"/>) and attaches the mixer of
    /// <paramref name="runtime"/> to what it returns; null from it, or a fault, means no device.
    /// Returns the attached output, or null when the run is silent.
    /// </summary>
    public static ISoundOutput? Attach(Runtime runtime, bool mute, Func<ISoundOutput?> open)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(open);
        if (mute)
        {
            runtime.Log.Info(MutedLine);
            return null;
        }

        ISoundOutput? output;
        try
        {
            output = open();
        }
        // Whatever the device's driver throws, the game must still start.
        catch (Exception e)
        {
            runtime.Log.Warning($"{NoDeviceLine} ({e.GetType().Name}: {e.Message})");
            return null;
        }

        if (output is null)
        {
            runtime.Log.Warning(NoDeviceLine);
            return null;
        }

        AudioMixer.Of(runtime).Attach(output);
        return output;
    }
}
