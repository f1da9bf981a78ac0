using System.Globalization;
using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Looks;

/// <summary>
/// Per-character placement of an accessory under its anchor: one record per playable character, indexed by the
/// character number.
/// </summary>
public sealed class PropProperties : Component
{
    /// <summary>Local placement for one character.</summary>
    public sealed class Properties
    {
        /// <summary>Local position.</summary>
        public Vector3 position;

        /// <summary>Local rotation.</summary>
        public Quaternion rotation = Quaternion.Identity;

        /// <summary>Local scale.</summary>
        public Vector3 scale = Vector3.One;
    }

    private bool _placed;

    /// <summary>The placements, indexed by character number.</summary>
    public Properties[] properties = [];

    /// <inheritdoc />
    protected override void OnStart()
    {
        // A copy already placed for its character keeps that fit; start-up only fits untouched copies.
        if (!_placed) SetObjectTransform(0);
    }

    /// <summary>Places the object with the record of character i; a character without a record keeps the first.</summary>
    public void SetObjectTransform(int i)
    {
        if (properties.Length == 0) return;
        if (i < 0 || i >= properties.Length) i = 0;
        var p = properties[i];
        Transform.LocalPosition = p.position;
        Transform.LocalRotation = p.rotation;
        Transform.LocalScale = p.scale;
        _placed = true;
    }

    /// <summary>Stores the object's current local placement as character i's record (used while fitting).</summary>
    public void SetTransformValues(int i)
    {
        Log.Write("i:" + i.ToString(CultureInfo.InvariantCulture));
        if (i < 0) return;
        var old = properties.Length;
        if (i >= old) Array.Resize(ref properties, i + 1);
        // Characters not fitted yet start from this fit too.
        for (var k = old; k < i; k++) properties[k] = Capture();
        properties[i] = Capture();
    }

    private Properties Capture() => new()
    {
        position = Transform.LocalPosition,
        rotation = Transform.LocalRotation,
        scale = Transform.LocalScale,
    };
}
