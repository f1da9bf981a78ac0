namespace Yearbook.Platform;

/// <summary>
/// The description of how a character animates: parameters and layers of states. Built once in code; an
/// <see cref="Animator"/> plays it. Several animators may share one controller.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorLayer> _layers = new();
    private readonly List<string> _parameterNames = new();
    private readonly List<AnimatorParameterType> _parameterTypes = new();
    private readonly List<float> _defaults = new();
    private readonly Dictionary<string, int> _parameterIndex = new();

    /// <summary>Creates an empty controller.</summary>
    public AnimatorController(string name) => Name = name;

    /// <summary>The controller's name.</summary>
    public string Name { get; }

    /// <summary>Its layers; layer 0 is the base.</summary>
    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    // The animator's own view, walked every frame without going through the interface.
    internal List<AnimatorLayer> LayerList => _layers;

    /// <summary>Number of declared parameters.</summary>
    public int ParameterCount => _parameterNames.Count;

    /// <summary>Adds a layer; a mask (indexed by <see cref="HumanBone"/>) limits the bones it moves.</summary>
    public AnimatorLayer AddLayer(string name, float defaultWeight = 1f, bool[]? mask = null)
    {
        if (mask != null && mask.Length != AnimationPose.BoneCount) throw new ArgumentException("A mask needs one entry per bone.", nameof(mask));
        var layer = new AnimatorLayer(this, name, _layers.Count == 0 ? 1f : defaultWeight, mask);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Declares a parameter with its starting value.</summary>
    public void AddParameter(string name, AnimatorParameterType type, float defaultValue = 0)
    {
        if (_parameterIndex.ContainsKey(name)) throw new InvalidOperationException($"Controller '{Name}' already has a parameter '{name}'.");
        _parameterIndex[name] = _parameterNames.Count;
        _parameterNames.Add(name);
        _parameterTypes.Add(type);
        _defaults.Add(defaultValue);
    }

    /// <summary>Index of a parameter, or -1.</summary>
    public int ParameterIndex(string name) => _parameterIndex.TryGetValue(name, out var i) ? i : -1;

    /// <summary>The type of a parameter by index.</summary>
    public AnimatorParameterType ParameterType(int index) => _parameterTypes[index];

    /// <summary>The name of a parameter by index.</summary>
    public string ParameterName(int index) => _parameterNames[index];

    internal float ParameterDefault(int index) => _defaults[index];

    /// <summary>A mask of the bones above the hips: spine, chest, neck, head and both arms.</summary>
    public static bool[] UpperBodyMask()
    {
        var mask = new bool[AnimationPose.BoneCount];
        for (var b = HumanBone.Spine; b <= HumanBone.RightHand; b++) mask[(int)b] = true;
        return mask;
    }
}
