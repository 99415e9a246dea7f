namespace Brenlo.Framework;

/// <summary>The kind of a saved value. Record files hold these numbers, so the order is fixed.</summary>
public enum FieldType
{
    String, Bool, Int, Float, Vector2, Vector3, Color, Enum,
    StringArray, IntArray, FloatArray, BoolArray, Vector2Array, Vector3Array,
}
