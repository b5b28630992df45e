using System.Text.Json;

namespace Orvanta.Platform.Json;

/// <summary>How values of one field type are read from the current token.</summary>
internal abstract class ValueCodec
{
    public abstract Type Type { get; }
}

/// <summary>Reads values of <typeparamref name="T"/> the way the Newtonsoft settings of <see cref="JsonReader"/> do.</summary>
internal abstract class ValueCodec<T> : ValueCodec
{
    public override Type Type => typeof(T);

    /// <summary>True when the field's current value is needed: records and lists are filled in place.</summary>
    public virtual bool NeedsCurrent => false;

    /// <summary>
    /// Reads a field's value. False leaves the field as it is (a null ignored, an empty date on a date field);
    /// a value that does not fit throws <see cref="RecordReadException"/>.
    /// </summary>
    public abstract bool ReadField(ref Utf8JsonReader reader, T current, bool ignoreNulls, out T value);

    /// <summary>Reads a list item: nulls are never ignored there.</summary>
    public abstract T ReadItem(ref Utf8JsonReader reader, bool ignoreNulls);
}
