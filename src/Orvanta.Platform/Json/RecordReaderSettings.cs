/*
 * Decides whether given Newtonsoft settings match the reading rules that RecordReader has built
 * in. IgnoreNulls checks the converters first, then each setting it lists, and finally turns the
 * null handling into the flag RecordReader takes. A null result means no match and must not be
 * taken for false, which means nulls are assigned.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Orvanta.Platform.Json;

/// <summary>Recognises serializer settings whose reading rules <see cref="RecordReader"/> follows: those of <see cref="JsonReader.CreateSettings"/>.</summary>
internal static class RecordReaderSettings
{
    /// <summary>The settings' null handling (true: ignore nulls), or null when the settings read in some other way.</summary>
    public static bool? IgnoreNulls(JsonSerializerSettings s)
    {
        // Count 2 plus one match of each type means exactly one of each. GetType is compared
        // exactly, so a subclass, which could read differently, does not match.
        if (s.Converters.Count != 2 ||
            !s.Converters.Any(c => c.GetType() == typeof(IsoDateReadConverter)) ||
            !s.Converters.Any(c => c.GetType() == typeof(ByteArrayReadConverter)))
            return null;
        // One deviation is enough to fail: a camel-case ContractResolver, for example, would
        // change the key names. MaxDepth and CheckAdditionalContent mirror RecordReader's own
        // 64-level limit and its refusal of content after the end.
        var sameRules =
            s.MissingMemberHandling == MissingMemberHandling.Ignore &&
            s.DateParseHandling == DateParseHandling.None &&
            s.FloatParseHandling == FloatParseHandling.Double &&
            s.MaxDepth == 64 &&
            s.CheckAdditionalContent &&
            Equals(s.Culture, CultureInfo.InvariantCulture) &&
            s.ObjectCreationHandling == ObjectCreationHandling.Auto &&
            s.DefaultValueHandling == DefaultValueHandling.Include &&
            s.TypeNameHandling == TypeNameHandling.None &&
            s.MetadataPropertyHandling == MetadataPropertyHandling.Default &&
            s.PreserveReferencesHandling == PreserveReferencesHandling.None &&
            s.ConstructorHandling == ConstructorHandling.Default &&
            s.ContractResolver == null && s.Error == null && s.SerializationBinder == null &&
            s.ReferenceResolverProvider == null && s.TraceWriter == null;
        if (!sameRules)
            return null;
        // An enum value outside the two named ones counts as no match.
        return s.NullValueHandling switch
        {
            NullValueHandling.Ignore => true,
            NullValueHandling.Include => false,
            _ => null,
        };
    }
}
