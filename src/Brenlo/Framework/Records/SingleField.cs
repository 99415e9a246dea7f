/*
 * Pairs a kind with a text and converts between that text and typed values. The typed constructors
 * write the text with the invariant culture or ToSaveString and pass it to the first constructor,
 * and the getters parse it back on each call, so a bad text shows up only when it is read. Kind
 * and enumeration name are fixed at construction; only Reset changes the content afterwards.
 * Enumerations are stored by short type name and found again by searching the loaded types of two
 * assemblies.
 */
using System.Globalization;

namespace Brenlo.Framework;

/// <summary>One typed value, held as text. The getters parse that text whatever kind it was stored as.</summary>
public sealed class SingleField
{
    public SingleField(FieldType type, string? content, string? enumType = null)
    {
        m_type = type;
        m_content = content ?? "";
        m_enumType = enumType ?? "";
        // Null asks for the zero value, whereas an empty text is kept: an Int field given null
        // holds "0", but one given "" holds "". This must come last, because Reset reads the kind
        // and the enumeration name. An Enum field given null for both therefore throws here, in
        // the constructor.
        if (content is null) Reset();
    }

    public SingleField() : this("") { }

    public SingleField(string value) : this(FieldType.String, value) { }

    /// <summary>
    /// The invariant culture keeps the minus sign the same on every machine, so a text saved under
    /// one locale reads back under another.
    /// </summary>
    public SingleField(int value) : this(FieldType.Int, value.ToString(CultureInfo.InvariantCulture)) { }

    public SingleField(float value) : this(FieldType.Float, value.ToSaveString()) { }

    public SingleField(bool value) : this(FieldType.Bool, value.ToString()) { }

    public SingleField(Vector2 value) : this(FieldType.Vector2, value.ToSaveString()) { }

    public SingleField(Vector3 value) : this(FieldType.Vector3, value.ToSaveString()) { }

    public SingleField(Color value) : this(FieldType.Color, value.ToSaveString()) { }

    public SingleField(IEnumerable<string> values) : this(FieldType.StringArray, values.ToSaveString()) { }

    /// <summary>
    /// Only the short name is kept, without namespace or enclosing type, which is what GetEnumType
    /// compares. Two enumerations with the same short name cannot be told apart, and the first one
    /// found is used.
    /// </summary>
    public SingleField(Enum value) : this(FieldType.Enum, value.ToString(), value.GetType().Name) { }

    public FieldType m_type { get; }

    public string m_content { get; private set; }

    /// <summary>The enumeration's name for an <see cref="FieldType.Enum"/>; otherwise empty.</summary>
    public string m_enumType { get; }

    /// <summary>Sets the content to the zero value of its kind, where the kind has one.</summary>
    public void Reset() => m_content = m_type switch
    {
        FieldType.Bool => bool.FalseString,
        FieldType.Int or FieldType.Float => "0",
        FieldType.Vector2 => Vector2.Zero.ToSaveString(),
        FieldType.Vector3 => Vector3.Zero.ToSaveString(),
        FieldType.Color => Color.White.ToSaveString(),
        FieldType.Enum when m_enumType == "" => throw new InvalidOperationException("EnumType is Null! "),
        FieldType.Enum => Enum.GetNames(RequireEnumType())[0],
        _ => m_content,
    };

    public string GetString() => m_content;

    public int GetInt() => ParseTool.String2Int(m_content);

    public float GetFloat() => ParseTool.String2Float(m_content);

    /// <summary>
    /// Case and surrounding white space are ignored, but other texts, "1" and "0" among them, throw
    /// a FormatException.
    /// </summary>
    public bool GetBool() => bool.Parse(m_content);

    public Vector2 GetVector2() => ParseTool.String2Vector2(m_content);

    public Vector3 GetVector3() => ParseTool.String2Vector3(m_content);

    public Color GetColor() => ParseTool.String2Color(m_content);

    public string[] GetStringArray() => ParseTool.String2StringArray(m_content);

    /// <summary>The enumeration of the game or the engine that <see cref="m_enumType"/> names, if there is one.</summary>
    public Type? GetEnumType() =>
        typeof(SingleField).Assembly.GetTypes().Concat(typeof(Color).Assembly.GetTypes())
            .FirstOrDefault(type => type.IsEnum && type.Name == m_enumType);

    /// <summary>
    /// Needs both a content and an enumeration name that can be resolved. An empty content, an
    /// unknown type and an unknown member all end in a FormatException, so callers have one
    /// exception type to handle.
    /// </summary>
    public Enum GetEnum()
    {
        if (m_content == "") throw new FormatException("GetEnum Fail Content is null !");
        var type = RequireEnumType();
        try
        {
            // By name alone: the parser would also take a number, or several names joined by commas.
            if (!Enum.GetNames(type).Contains(m_content))
                throw new ArgumentException($"The enumeration {type.Name} has no value named {m_content}.");
            // The name has passed an exact, case-sensitive comparison by now, so "red" does not
            // stand for a member Red.
            return (Enum)Enum.Parse(type, m_content);
        }
        catch (ArgumentException error)
        {
            throw new FormatException(
                $"Enum Parse Fail! EnumType is ->{m_enumType}<-  GetEnumType() is ->{type}<-" +
                $" Content is ->{m_content}<-\n{error}");
        }
    }

    /// <summary>
    /// The text is parsed and then formatted again, so a content that does not fit its kind throws
    /// here instead of being shown. Kinds without a case of their own, such as String and
    /// StringArray, show the stored text as it is.
    /// </summary>
    public string GetShowString() => m_type switch
    {
        FieldType.Bool => GetBool().ToString(),
        FieldType.Int => GetInt().ToString(CultureInfo.InvariantCulture),
        FieldType.Float => GetFloat().ToSaveString(),
        FieldType.Vector2 => GetVector2().ToString(),
        FieldType.Vector3 => GetVector3().ToString(),
        FieldType.Color => GetColor().ToString(),
        FieldType.Enum => GetEnum().ToString(),
        _ => m_content,
    };

    /// <summary>
    /// Turns a failed search into an exception for Reset and GetEnum, which cannot go on without
    /// the type.
    /// </summary>
    private Type RequireEnumType() =>
        GetEnumType() ?? throw new FormatException($"GetEnum Fail GetEnumType() is null !\u3000->{m_enumType}<-");
}
