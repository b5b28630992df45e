using System.Linq.Expressions;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Orvanta.Platform.Json;

/// <summary>One public field or property of a record, with its UTF-8 key and a compiled setter.</summary>
internal abstract class RecordMember(string name)
{
    public string Name { get; } = name;
    public byte[] Utf8Name { get; } = Encoding.UTF8.GetBytes(name);
    public bool IsAsciiName { get; } = System.Text.Ascii.IsValid(name);

    /// <summary>Reads the current value token into the member of <paramref name="target"/>.</summary>
    public abstract void Read(ref Utf8JsonReader reader, object target, bool ignoreNulls);

    public static RecordMember Create(MemberInfo member, ValueCodec codec)
    {
        var type = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
        var generic = typeof(RecordMember<>).MakeGenericType(type);
        return (RecordMember)Activator.CreateInstance(generic, member, codec)!;
    }
}

internal sealed class RecordMember<T> : RecordMember
{
    private readonly ValueCodec<T> _codec;
    private readonly Action<object, T> _set;
    private readonly Func<object, T>? _get;

    public RecordMember(MemberInfo member, ValueCodec codec) : base(member.Name)
    {
        _codec = (ValueCodec<T>)codec;
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(T), "value");
        var access = Expression.MakeMemberAccess(Expression.Convert(target, member.DeclaringType!), member);
        _set = Expression.Lambda<Action<object, T>>(Expression.Assign(access, value), target, value).Compile();
        if (_codec.NeedsCurrent)
            _get = Expression.Lambda<Func<object, T>>(access, target).Compile();
    }

    public override void Read(ref Utf8JsonReader reader, object target, bool ignoreNulls)
    {
        var current = _get == null ? default! : _get(target);
        // Ignoring nulls means a null outcome is never assigned, whatever token it came from.
        if (_codec.ReadField(ref reader, current, ignoreNulls, out var value) && !(ignoreNulls && value is null))
            _set(target, value);
    }
}
