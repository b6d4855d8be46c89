using Slidelock.Engine.Core;

namespace Slidelock.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: per layer a current state whose clip it samples on the
/// object and its children, parameters that transitions test, and playing a state by name or name hash.
/// Each per-frame update, per layer: the state's time moves by frame time × speeds (not in the frame the state was
/// entered), its clip is sampled and the events it passed are sent to this object, then transitions are tried
/// (from any state first, then the state's own, in the order added) and the first that holds is taken. Entering a
/// state starts its clip at 0 and shows that pose at once. States and parameters survive the object's deactivation.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? controller;
    private AnimatorLayerPlayback[] layers = [];
    private AnimatorParameterType[] types = [];
    private int[] ints = [];
    private float[] floats = [];

    /// <summary>Runs when a layer enters a state, by play or by transition.</summary>
    public event Action<Animator, AnimatorState>? StateEntered;

    /// <summary>Setting it fixes the controller, sets every parameter to its default and each layer to its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            value?.Freeze();
            var count = value?.Parameters.Count ?? 0;
            types = new AnimatorParameterType[count];
            ints = new int[count];
            floats = new float[count];
            for (var i = 0; i < count; i++)
            {
                var p = value!.Parameters[i];
                types[i] = p.Type;
                floats[i] = p.DefaultValue;
                ints[i] = (int)p.DefaultValue;
            }

            layers = new AnimatorLayerPlayback[value?.Layers.Count ?? 0];
            for (var i = 0; i < layers.Length; i++)
            {
                var layer = value!.Layers[i];
                layers[i] = new AnimatorLayerPlayback(layer) { State = layer.DefaultState, Hold = true, SendEventsAtStart = true, NeedsBind = true };
            }
        }
    }

    /// <summary>A rate for every layer, on top of each state's own speed.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => layers.Length;

    /// <summary>The name hash used for states everywhere: 32-bit FNV-1a of the UTF-8 bytes, the same on every run and platform.</summary>
    public static int StringToHash(string name) => NameHash.Of(name);

    /// <summary>Enters the state (restarting it if current) at <paramref name="normalizedTime"/> of one pass.</summary>
    /// <exception cref="MissingReferenceException">The layer has no such state.</exception>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        var p = Layer(layer);
        var state = p.Layer.FindState(stateName)
            ?? throw new MissingReferenceException($"the animator on {SceneObject.Path} has no state \"{stateName}\" on layer {layer}");
        Enter(p, state, normalizedTime);
    }

    /// <summary>As <see cref="Play(string, int, float)"/>, by the hash of the state's name or full path.</summary>
    public void Play(int nameHash, int layer = 0, float normalizedTime = 0f)
    {
        var p = Layer(layer);
        var state = p.Layer.FindState(nameHash)
            ?? throw new MissingReferenceException($"the animator on {SceneObject.Path} has no state with hash {nameHash} on layer {layer}");
        Enter(p, state, normalizedTime);
    }

    public bool HasState(string stateName, int layer = 0) =>
        layer >= 0 && layer < layers.Length && layers[layer].Layer.FindState(stateName) is not null;

    public bool HasParameter(string name) => controller?.IndexOfParameter(name) >= 0;

    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        var p = Layer(layer);
        return p.State is { } s
            ? new AnimatorStateInfo(s.Name, s.NameHash, s.FullPathHash, p.NormalizedTime, s.Length, s.Speed * Speed, s.Loop)
            : new AnimatorStateInfo("", 0, 0, 0f, 0f, 0f, false);
    }

    public void SetInteger(string name, int value) => ints[Index(name, AnimatorParameterType.Int)] = value;

    public int GetInteger(string name) => ints[Index(name, AnimatorParameterType.Int)];

    public void SetFloat(string name, float value) => floats[Index(name, AnimatorParameterType.Float)] = value;

    public float GetFloat(string name) => floats[Index(name, AnimatorParameterType.Float)];

    public void SetBool(string name, bool value) => ints[Index(name, AnimatorParameterType.Bool)] = value ? 1 : 0;

    /// <summary>A bool, or whether a trigger is waiting.</summary>
    public bool GetBool(string name) => ints[Index(name, AnimatorParameterType.Bool, AnimatorParameterType.Trigger)] != 0;

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => ints[Index(name, AnimatorParameterType.Trigger)] = 1;

    public void ResetTrigger(string name) => ints[Index(name, AnimatorParameterType.Trigger)] = 0;

    protected internal override void FrameUpdate()
    {
        var frame = World.Time.FrameCount;
        for (var i = 0; i < layers.Length; i++)
        {
            var p = layers[i];
            if (p.State is not { } state)
            {
                continue;
            }

            var rate = Speed * state.Speed;
            var step = p.Hold || p.EnteredFrame == frame ? 0f : World.Time.DeltaSeconds * rate;
            p.Hold = false;
            var from = p.Time;
            var to = state.Loop ? from + step : Math.Max(from + step, 0f);
            p.Time = to;
            var includeFrom = p.SendEventsAtStart;
            p.SendEventsAtStart = false;
            if (p.Sampler is { } sampler && state.Clip is { } clip)
            {
                if (p.NeedsBind)
                {
                    p.NeedsBind = false;
                    sampler.Bind(Transform);
                }

                sampler.Sample(p.ClipTime(rate));
                var backwards = step < 0f || (step == 0f && rate < 0f);
                var events = clip.EventArray;
                var carriedOn = state.Loop
                    ? ClipEventSpan.FireLooped(events, SceneObject, from, to, clip.Length, backwards, includeFrom, p)
                    : ClipEventSpan.Fire(events, SceneObject, Math.Min(from, clip.Length), Math.Min(to, clip.Length), includeFrom, p);
                if (!carriedOn)
                {
                    continue;
                }
            }

            TryTransitions(p, state);
        }
    }

    private void TryTransitions(AnimatorLayerPlayback p, AnimatorState state)
    {
        var any = p.Layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if ((t.Destination != state || t.CanTransitionToSelf) && Ready(t, p))
            {
                Take(p, t);
                return;
            }
        }

        var own = state.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Ready(own[i], p))
            {
                Take(p, own[i]);
                return;
            }
        }
    }

    private bool Ready(AnimatorTransition t, AnimatorLayerPlayback p)
    {
        if (t.HasExitTime && p.NormalizedTime < t.ExitTime)
        {
            return false;
        }

        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
            {
                return false;
            }
        }

        return true;
    }

    private bool Holds(AnimatorCondition c)
    {
        var i = c.ParameterIndex;
        var value = types[i] == AnimatorParameterType.Float ? floats[i] : ints[i];
        return c.Mode switch
        {
            AnimatorConditionMode.IsTrue => ints[i] != 0,
            AnimatorConditionMode.IsFalse => ints[i] == 0,
            AnimatorConditionMode.Greater => value > c.Threshold,
            AnimatorConditionMode.Less => value < c.Threshold,
            AnimatorConditionMode.Equal => ints[i] == (int)c.Threshold,
            _ => ints[i] != (int)c.Threshold,
        };
    }

    private void Take(AnimatorLayerPlayback p, AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (types[conditions[i].ParameterIndex] == AnimatorParameterType.Trigger)
            {
                ints[conditions[i].ParameterIndex] = 0;
            }
        }

        Enter(p, t.Destination, 0f);
    }

    private void Enter(AnimatorLayerPlayback p, AnimatorState state, float normalizedTime)
    {
        p.State = state;
        p.Time = normalizedTime * state.Length;
        p.EnteredFrame = World.Time.FrameCount;
        p.Hold = false;
        p.SendEventsAtStart = true;
        p.NeedsBind = false;
        p.Serial++;
        if (p.Sampler is { } sampler)
        {
            sampler.Bind(Transform);
            sampler.Sample(p.ClipTime(Speed * state.Speed));
        }

        if (StateEntered is { } entered)
        {
            try
            {
                entered(this, state);
            }
            catch (Exception e)
            {
                World.ReportException(e, this, "state entered");
            }
        }
    }

    private AnimatorLayerPlayback Layer(int layer)
    {
        if (controller is null)
        {
            throw new InvalidOperationException($"the animator on {SceneObject.Path} has no controller");
        }

        return layer >= 0 && layer < layers.Length
            ? layers[layer]
            : throw new ArgumentOutOfRangeException(nameof(layer), $"the animator on {SceneObject.Path} has {layers.Length} layers");
    }

    private int Index(string name, AnimatorParameterType type, AnimatorParameterType? alsoAccepted = null)
    {
        var i = controller?.IndexOfParameter(name) ?? -1;
        if (i < 0)
        {
            throw new MissingReferenceException($"the animator on {SceneObject.Path} has no parameter \"{name}\"");
        }

        return types[i] == type || types[i] == alsoAccepted
            ? i
            : throw new InvalidOperationException($"parameter \"{name}\" is a {types[i]}, not a {type}");
    }
}
