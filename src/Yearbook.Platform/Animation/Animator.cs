using System.Numerics;
using System.Runtime.InteropServices;

namespace Yearbook.Platform;

/// <summary>
/// A character's animation controller. Plays an <see cref="AnimatorController"/> on the bones of a humanoid rig:
/// each frame the engine advances every layer's state, takes transitions whose conditions hold, fires clip
/// events as messages to this object, runs state behaviours, blends crossfades and layers, and writes the pose
/// into the bones; after the IK pass it bends limbs and head towards the goals set that frame (see the IK part).
/// A disabled animator leaves the bones in their last pose.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly Transform?[] _bones = new Transform?[AnimationPose.BoneCount];
    private readonly Quaternion[] _restRotation = new Quaternion[AnimationPose.BoneCount];
    private readonly AnimationPose _final = new();
    private readonly HashSet<string> _reportedMissing = new();
    private Vector3 _restHips;
    private float _hipsScale = 1f;
    private AnimatorController? _controller;
    private LayerPlayback[] _layers = Array.Empty<LayerPlayback>();
    private float[] _values = Array.Empty<float>();

    /// <summary>Playback speed of every layer.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The controller it plays; setting one starts every layer in its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _layers = new LayerPlayback[value?.Layers.Count ?? 0];
            _values = new float[value?.ParameterCount ?? 0];
            if (value == null) return;
            for (var i = 0; i < _values.Length; i++) _values[i] = value.ParameterDefault(i);
            for (var i = 0; i < _layers.Length; i++)
                _layers[i] = new LayerPlayback { Current = value.Layers[i].DefaultState, Weight = value.Layers[i].DefaultWeight, FreshEntry = true };
        }
    }

    /// <summary>Binds a bone of the rig; its current local placement becomes its rest pose.</summary>
    public void SetBone(HumanBone bone, Transform transform)
    {
        _bones[(int)bone] = transform;
        _restRotation[(int)bone] = transform.LocalRotation;
        if (bone == HumanBone.Hips)
        {
            _restHips = transform.LocalPosition;
            // Clip offsets are authored on a figure with the hips 0.95 m up.
            _hipsScale = _restHips.Y > 0.05f ? _restHips.Y / 0.95f : 1f;
        }
    }

    /// <summary>The transform of a bone, or null when the rig lacks it.</summary>
    public Transform? GetBoneTransform(HumanBone bone) => _bones[(int)bone];

    /// <summary>Number of layers of the controller.</summary>
    public int LayerCount => _layers.Length;

    /// <summary>Plays a state at once (no blend) from a fraction of its clip; layer -1 finds it in any layer.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (!Find(stateName, layer, out var li, out var state)) return;
        var time = state.Clip != null ? normalizedTime * state.Clip.Length : 0f;
        Enter(li, state, time, fade: 0f);
    }

    /// <summary>Blends into a state over the given seconds; layer -1 finds it in any layer.</summary>
    public void CrossFade(string stateName, float seconds, int layer = -1)
    {
        if (!Find(stateName, layer, out var li, out var state)) return;
        if (_layers[li].Current == state && !_layers[li].Fading) return;
        Enter(li, state, 0f, seconds);
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => SetValue(name, 1f);

    /// <summary>Clears a trigger that no transition used.</summary>
    public void ResetTrigger(string name) => SetValue(name, 0f);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => SetValue(name, value ? 1f : 0f);

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => SetValue(name, value);

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value) => SetValue(name, value);

    /// <summary>A bool (or trigger) parameter; false when undeclared.</summary>
    public bool GetBool(string name) => GetValue(name) != 0;

    /// <summary>A float parameter; 0 when undeclared.</summary>
    public float GetFloat(string name) => GetValue(name);

    /// <summary>An int parameter; 0 when undeclared.</summary>
    public int GetInteger(string name) => (int)GetValue(name);

    /// <summary>Sets the weight of a layer (layer 0 always counts fully).</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer > 0 && layer < _layers.Length) _layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>The weight of a layer (0 for a missing one).</summary>
    public float GetLayerWeight(int layer) => layer >= 0 && layer < _layers.Length ? layer == 0 ? 1f : _layers[layer].Weight : 0f;

    /// <summary>The name of the layer's current state, or null.</summary>
    public string? GetCurrentStateName(int layer = 0) => layer >= 0 && layer < _layers.Length ? _layers[layer].Current?.Name : null;

    /// <summary>Whether the layer's current state has the name.</summary>
    public bool IsInState(string stateName, int layer = 0) => GetCurrentStateName(layer) == stateName;

    /// <summary>How far the current state has played: 1 per clip length, growing past 1 for loops and held ends.</summary>
    public float GetNormalizedTime(int layer = 0) => layer >= 0 && layer < _layers.Length ? _layers[layer].NormalizedTime : 0f;

    /// <summary>Whether the layer is blending into its current state.</summary>
    public bool IsInTransition(int layer = 0) => layer >= 0 && layer < _layers.Length && _layers[layer].Fading;

    /// <inheritdoc />
    protected internal override void OnCreate() => Object.Host.Animation.Register(this);

    /// <inheritdoc />
    protected internal override void OnDestroy() => Object.Host.Animation.Unregister(this);

    internal bool IsLive => ActiveState && !Destroyed;

    /// <summary>Advances the layers and writes the pose into the bones.</summary>
    internal void Evaluate(float dt)
    {
        if (_controller == null)
        {
            // No clips: the rig stands in its rest pose, so IK bends from the same start every frame.
            _final.Reset();
            WriteBones();
            return;
        }
        var step = dt * Speed;
        for (var li = 0; li < _layers.Length; li++)
        {
            EnsureEntered(li);
            if (Destroyed || !ActiveState) return;
            Advance(li, step);
            if (Destroyed || !ActiveState) return;
        }
        Compose();
        WriteBones();
    }

    private void EnsureEntered(int li)
    {
        var lp = _layers[li];
        if (lp.Entered || lp.Current == null) return;
        lp.Entered = true;
        var behaviours = lp.Current.BehaviourList;
        for (var i = 0; i < behaviours.Count; i++) behaviours[i].OnStateEnter(this, lp.Current, li);
    }

    private void Advance(int li, float step)
    {
        var lp = _layers[li];
        var state = lp.Current;
        if (state == null) return;
        // A state just entered also fires the events at its very start.
        lp.PreviousTime = lp.FreshEntry ? lp.Time - 1e-6f : lp.Time;
        lp.FreshEntry = false;
        lp.Time += step * state.Speed;
        if (lp.Fading)
        {
            lp.FadeElapsed += step;
            if (lp.FadeElapsed >= lp.FadeDuration) lp.Fading = false;
        }
        FireEvents(state, lp.PreviousTime, lp.Time);
        if (lp.Current != state || !ActiveState) return;
        var behaviours = state.BehaviourList;
        for (var i = 0; i < behaviours.Count; i++) behaviours[i].OnStateUpdate(this, state, li);
        if (lp.Current != state || !ActiveState) return;
        TakeTransition(li);
    }

    private void FireEvents(AnimatorState state, float from, float to)
    {
        var clip = state.Clip;
        if (clip == null || clip.EventList.Count == 0 || to <= from) return;
        var events = clip.EventList;
        if (!clip.Loop)
        {
            for (var i = 0; i < events.Count; i++)
                if (events[i].Time > from && events[i].Time <= to) Object.SendMessage(events[i].Message, events[i].Argument);
            return;
        }
        var len = clip.Length;
        var firstCycle = (int)MathF.Floor(from / len);
        var lastCycle = (int)MathF.Floor(to / len);
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            var offset = cycle * len;
            for (var i = 0; i < events.Count; i++)
            {
                var at = offset + events[i].Time;
                if (at > from && at <= to) Object.SendMessage(events[i].Message, events[i].Argument);
            }
        }
    }

    private void TakeTransition(int li)
    {
        var lp = _layers[li];
        var state = lp.Current!;
        var chosen = FirstReady(state.TransitionList, lp, state, anyState: false)
                     ?? FirstReady(_controller!.LayerList[li].AnyStateList, lp, state, anyState: true);
        if (chosen == null) return;
        var conditions = chosen.ConditionList;
        for (var i = 0; i < conditions.Count; i++)
            if (_controller!.ParameterType(conditions[i].Parameter) == AnimatorParameterType.Trigger) _values[conditions[i].Parameter] = 0f;
        Enter(li, chosen.Destination, 0f, chosen.Duration);
    }

    private AnimatorTransition? FirstReady(List<AnimatorTransition> list, LayerPlayback lp, AnimatorState state, bool anyState)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (anyState && t.Destination == state && !t.CanTransitionToSelf) continue;
            if (t.HasExitTime && lp.NormalizedTime < t.ExitTime) continue;
            var ok = true;
            foreach (ref readonly var c in CollectionsMarshal.AsSpan(t.ConditionList))
                if (!c.Holds(_values)) { ok = false; break; }
            if (ok) return t;
        }
        return null;
    }

    private void Enter(int li, AnimatorState state, float time, float fade)
    {
        var lp = _layers[li];
        var old = lp.Current;
        // The blend starts from what the layer showed last, so interrupting a crossfade does not jump.
        lp.From.CopyFrom(lp.Output);
        lp.Fading = fade > 0f;
        lp.FadeElapsed = 0f;
        lp.FadeDuration = fade;
        lp.Current = state;
        lp.Time = time;
        lp.FreshEntry = true;
        if (old != null && lp.Entered)
        {
            var leaving = old.BehaviourList;
            for (var i = 0; i < leaving.Count; i++) leaving[i].OnStateExit(this, old, li);
        }
        lp.Entered = true;
        var entering = state.BehaviourList;
        for (var i = 0; i < entering.Count; i++) entering[i].OnStateEnter(this, state, li);
    }

    private void Compose()
    {
        for (var li = 0; li < _layers.Length; li++)
        {
            var lp = _layers[li];
            var clip = lp.Current?.Clip;
            if (clip != null) clip.Sample(lp.Time, lp.Sample);
            else if (li == 0) lp.Sample.Reset();
            else lp.Sample.CopyFrom(_final);
            if (lp.Fading && lp.FadeDuration > 0f) lp.Output.Blend(lp.From, lp.Sample, lp.FadeElapsed / lp.FadeDuration);
            else lp.Output.CopyFrom(lp.Sample);
            if (li == 0) _final.CopyFrom(lp.Output);
            else if (lp.Weight > 0f && (clip != null || lp.Fading))
                _final.Blend(_final, lp.Output, lp.Weight, _controller!.LayerList[li].Mask);
        }
    }

    private void WriteBones()
    {
        for (var i = 0; i < AnimationPose.BoneCount; i++)
        {
            var bone = _bones[i];
            if (bone != null) bone.LocalRotation = _restRotation[i] * _final.Rotations[i];
        }
        var hips = _bones[(int)HumanBone.Hips];
        if (hips != null) hips.LocalPosition = _restHips + _final.HipsOffset * _hipsScale;
    }

    private bool Find(string stateName, int layer, out int layerIndex, out AnimatorState state)
    {
        layerIndex = -1;
        state = null!;
        if (_controller != null)
        {
            for (var li = 0; li < _layers.Length; li++)
            {
                if (layer >= 0 && li != layer) continue;
                var s = _controller.Layers[li].FindState(stateName);
                if (s == null) continue;
                layerIndex = li;
                state = s;
                return true;
            }
        }
        Report($"Animator '{Name}' has no state '{stateName}'.");
        return false;
    }

    private void SetValue(string name, float value)
    {
        var i = _controller?.ParameterIndex(name) ?? -1;
        if (i < 0) { Report($"Animator '{Name}' has no parameter '{name}'."); return; }
        _values[i] = value;
    }

    private float GetValue(string name)
    {
        var i = _controller?.ParameterIndex(name) ?? -1;
        return i < 0 ? 0f : _values[i];
    }

    // Said once per name, so a per-frame call with a typo does not flood the log.
    private void Report(string line)
    {
        if (_reportedMissing.Add(line)) Log.Write(line);
    }
}
