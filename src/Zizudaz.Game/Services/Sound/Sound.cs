using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>Fades one audio source in over the length of its clip, from half a step below its volume.</summary>
public sealed class Sound : Behaviour
{
    public AudioSource sound = null!;
    public float minCurentVolume;
    public float MaxCurentVolume;
    private float t = 1f;
    private float length;

    public void PlayUp()
    {
        MaxCurentVolume = sound.Volume;
        minCurentVolume = MaxCurentVolume - 0.5f;
        length = sound.Length;
        t = 0f;
        sound.Volume = minCurentVolume;
    }

    protected override void Update()
    {
        if (t >= 1f) return;
        t = length > 0f ? Math.Min(1f, t + Time.DeltaTime / length) : 1f;
        sound.Volume = minCurentVolume + (MaxCurentVolume - minCurentVolume) * t;
    }
}
