/*
 * Builds and caches, through reflection, the codec that reads each supported type, and refuses a
 * type when any member or item type it needs is refused. For answers from Published without
 * locking; on a miss it takes BuildLock and runs Build, which recurses through Generic for lists
 * and arrays and through BuildRecord for classes. Records under construction wait in Building, so
 * a type that contains itself meets its own codec again. They move to Published only after the
 * whole graph of the requested type has been built.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Orvanta.Platform.Json;

/// <summary>
/// The codec of each field type, built once per type and cached. Types whose reading the serializer would
/// shape with attributes, constructors or interfaces this reader does not imitate have no codec; those are
/// left to the serializer.
/// </summary>
internal static class RecordCodecs
{
    /// <summary>
    /// A null entry is a remembered refusal, so asking for that type again does not repeat the
    /// reflection.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ValueCodec?> Published = new();
    /// <summary>
    /// A plain Dictionary, so it may be touched only while BuildLock is held. BuildRecord alone
    /// adds to it; lists, arrays and scalars are not entered.
    /// </summary>
    private static readonly Dictionary<Type, ValueCodec> Building = [];
    private static readonly object BuildLock = new();

    /// <summary>
    /// Value types missing here have no codec, since Build otherwise accepts only arrays, lists and
    /// classes: one long, decimal or enum member leaves its whole record to the serializer.
    /// </summary>
    private static readonly Dictionary<Type, ValueCodec> Scalars = new()
    {
        [typeof(int)] = new ScalarCodec<int, Int32Reader>(),
        [typeof(int?)] = new NullableScalarCodec<int, Int32Reader>(),
        [typeof(short)] = new ScalarCodec<short, Int16Reader>(),
        [typeof(short?)] = new NullableScalarCodec<short, Int16Reader>(),
        [typeof(float)] = new ScalarCodec<float, SingleReader>(),
        [typeof(float?)] = new NullableScalarCodec<float, SingleReader>(),
        [typeof(double)] = new ScalarCodec<double, DoubleReader>(),
        [typeof(double?)] = new NullableScalarCodec<double, DoubleReader>(),
        [typeof(bool)] = new ScalarCodec<bool, BooleanReader>(),
        [typeof(bool?)] = new NullableScalarCodec<bool, BooleanReader>(),
        [typeof(string)] = new StringCodec(),
        [typeof(DateTime)] = new DateTimeCodec(),
        [typeof(DateTime?)] = new NullableDateTimeCodec(),
        [typeof(byte[])] = new BytesCodec(),
    };

    /// <summary>The codec of <paramref name="type"/>, or null when the type is left to the serializer.</summary>
    public static ValueCodec? For(Type type)
    {
        if (Published.TryGetValue(type, out var known))
            return known;
        lock (BuildLock)
        {
            // Another thread may have published the type while this one waited for the lock.
            if (Published.TryGetValue(type, out known))
                return known;
            var codec = Build(type);
            // Only the requested type is recorded as refused. Records built on the way are
            // forgotten, not refused, and are built afresh when asked for themselves.
            if (codec == null)
            {
                Building.Clear(); // whatever was built with it may refer to it
                Published[type] = null;
                return null;
            }
            foreach (var (built, builtCodec) in Building)
                Published[built] = builtCodec;
            Building.Clear();
            // Needed for lists, arrays and scalars, which the loop above does not cover because
            // they are not in Building.
            Published[type] = codec;
            return codec;
        }
    }

    private static ValueCodec? Build(Type type)
    {
        // Must come before the array rule: byte[] has its own codec here, while as an array it
        // would be refused, because byte has none.
        if (Scalars.TryGetValue(type, out var scalar))
            return scalar;
        // A known null is returned as it is and so refuses the enclosing type too.
        if (Published.TryGetValue(type, out var known))
            return known;
        // Ends the recursion on cycles. For a class Node with a List<Node> field, the list codec
        // receives Node's codec while its Contract is still empty; the contract set later is seen
        // through the same object.
        if (Building.TryGetValue(type, out var pending))
            return pending;
        if (type.IsArray && type.GetArrayRank() == 1)
            return Generic(typeof(ArrayCodec<>), type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Generic(typeof(ListCodec<>), type.GetGenericArguments()[0]);
        return IsPlainRecord(type) ? BuildRecord(type) : null;
    }

    private static ValueCodec? Generic(Type codecDefinition, Type item)
    {
        var itemCodec = Build(item);
        return itemCodec == null ? null : (ValueCodec)Activator.CreateInstance(codecDefinition.MakeGenericType(item), itemCodec)!;
    }

    private static ValueCodec? BuildRecord(Type type)
    {
        // T is known only at run time, so the codec is created by reflection and its members are
        // set through IRecordCodec.
        var codec = (ValueCodec)Activator.CreateInstance(typeof(RecordCodec<>).MakeGenericType(type))!;
        // Must precede the member loops, or a record containing itself would recurse without end.
        Building[type] = codec;
        var members = new List<RecordMember>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        foreach (var field in type.GetFields(flags))
        {
            // One unsuitable field refuses the whole type, as skipping it would read differently
            // from the serializer. Names are compared by exact case, so "Id" and "ID" may coexist,
            // but a name met twice, as when a subclass hides a field, is refused. NonSerialized is
            // tested apart because its namespace is System, which HasSerializerAttribute does not
            // match.
            if (field.IsInitOnly || field.IsDefined(typeof(NonSerializedAttribute)) || HasSerializerAttribute(field) || !names.Add(field.Name))
                return null;
            if (Build(field.FieldType) is not { } fieldCodec)
                return null;
            members.Add(RecordMember.Create(field, fieldCodec));
        }
        foreach (var property in type.GetProperties(flags))
        {
            // An indexer has no single value a key could set, so it is passed over instead of
            // refusing the type.
            if (property.GetIndexParameters().Length > 0)
                continue;
            // Both accessors must be public, so a single computed, get-only property is enough to
            // leave the type to the serializer.
            if (property.SetMethod is not { IsPublic: true } || property.GetMethod is not { IsPublic: true } ||
                HasSerializerAttribute(property) || !names.Add(property.Name))
                return null;
            if (Build(property.PropertyType) is not { } propertyCodec)
                return null;
            members.Add(RecordMember.Create(property, propertyCodec));
        }
        ((IRecordCodec)codec).Contract = new RecordContract([.. members]);
        return codec;
    }

    /// <summary>A class with a public parameterless constructor and nothing that changes how the serializer reads it.</summary>
    private static bool IsPlainRecord(Type type) =>
        type.IsClass && !type.IsAbstract && !type.ContainsGenericParameters && type != typeof(string) &&
        !typeof(Delegate).IsAssignableFrom(type) && !typeof(IEnumerable).IsAssignableFrom(type) &&
        !typeof(System.Runtime.Serialization.ISerializable).IsAssignableFrom(type) &&
        !typeof(System.Dynamic.IDynamicMetaObjectProvider).IsAssignableFrom(type) &&
        type.GetConstructor(Type.EmptyTypes) != null &&
        !HasSerializerAttribute(type) &&
        !type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance).Any(HasSerializerAttribute);

    /// <summary>
    /// Reads attribute metadata without creating the attributes. Used for types, members and
    /// methods, the last to catch callbacks such as OnDeserialized. Attributes of System.Text.Json
    /// do not count.
    /// </summary>
    private static bool HasSerializerAttribute(MemberInfo member) =>
        member.GetCustomAttributesData().Any(a =>
            a.AttributeType.Namespace is { } ns &&
            (ns.StartsWith("Newtonsoft.Json", StringComparison.Ordinal) || ns == "System.Runtime.Serialization" ||
             a.AttributeType == typeof(System.ComponentModel.TypeConverterAttribute)));
}
