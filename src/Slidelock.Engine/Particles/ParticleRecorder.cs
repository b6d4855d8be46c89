namespace Slidelock.Engine.Particles;

/// <summary>
/// Keeps every play of every emitter since it was last read, and knows the world's awake emitters,
/// so live particles can be counted without statics.
/// </summary>
public sealed class ParticleRecorder
{
    private readonly List<ParticlePlay> plays = [];
    private readonly List<ParticleEmitter> emitters = [];

    public IReadOnlyList<ParticlePlay> Plays => plays;

    /// <summary>Emitters that have woken and not been destroyed, in waking order.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => emitters;

    /// <summary>Off unless the host reads the plays back (the headless host, a script in the window).</summary>
    public bool Recording { get; set; }

    public void Add(ParticlePlay play)
    {
        if (Recording && plays.Count < 100_000)
        {
            plays.Add(play);
        }
    }

    public List<ParticlePlay> Take()
    {
        var copy = new List<ParticlePlay>(plays);
        plays.Clear();
        return copy;
    }

    /// <summary>Live particles summed over all emitters.</summary>
    public int LiveParticleCount()
    {
        var total = 0;
        for (var i = 0; i < emitters.Count; i++)
        {
            total += emitters[i].ParticleCount;
        }

        return total;
    }

    internal void Register(ParticleEmitter emitter)
    {
        if (!emitters.Contains(emitter))
        {
            emitters.Add(emitter);
        }
    }

    internal void Unregister(ParticleEmitter emitter) => emitters.Remove(emitter);
}
