using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Orvanta.DemoServer.Queries;

/// <summary>
/// The dashboard filter as the app sends it: per group the values under "group[0]", "group[1]", ...; each
/// value a decimal id (a year for "ano"). A value that is no number matches nothing. Values reach the SQL
/// only as parameters.
/// </summary>
public sealed class ActivityDashboardFilter
{
    public const int MaxPerGroup = 200;
    public static readonly string[] Groups = ["agencia", "lu", "consultor", "treinamento", "ano"];

    private readonly Dictionary<string, List<long>> values = [];

    public IReadOnlyList<long> this[string group] => values.TryGetValue(group, out var list) ? list : [];

    public IReadOnlyList<int> Years => this["ano"].Where(y => y is > 0 and < 10_000).Select(y => (int)y).ToList();

    /// <summary>Reads the groups from a request's values.</summary>
    public static ActivityDashboardFilter Read(Func<string, string?> value)
    {
        var filter = new ActivityDashboardFilter();
        foreach (var group in Groups)
        {
            var list = new List<long>();
            for (var i = 0; i < MaxPerGroup && value(group + "[" + i.ToString(CultureInfo.InvariantCulture) + "]") is { } text; i++)
                list.Add(long.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1);
            if (list.Count > 0) filter.values[group] = list;
        }
        return filter;
    }

    /// <summary>
    /// The conditions of the chosen groups on the scope's columns (" AND s.agencia_id IN ($agencia0, ...)"),
    /// their parameters added to <paramref name="command"/>; the year is the report's, not the scope's.
    /// </summary>
    public string ScopeConditions(SqliteCommand command)
    {
        var sql = new StringBuilder();
        In(sql, command, "agencia", "s.agencia_id");
        In(sql, command, "lu", "s.lu_id");
        In(sql, command, "consultor", "s.consultant_id");
        In(sql, command, "treinamento", "s.training_id");
        return sql.ToString();
    }

    /// <summary>The year condition on the reports (" AND CAST(substr(r.day, 1, 4) AS INTEGER) IN (...)").</summary>
    public string YearCondition(SqliteCommand command)
    {
        var sql = new StringBuilder();
        In(sql, command, "ano", "CAST(substr(r.day, 1, 4) AS INTEGER)");
        return sql.ToString();
    }

    private void In(StringBuilder sql, SqliteCommand command, string group, string column)
    {
        var list = this[group];
        if (list.Count == 0) return;
        sql.Append(" AND ").Append(column).Append(" IN (");
        for (var i = 0; i < list.Count; i++)
        {
            var name = "$" + group + i.ToString(CultureInfo.InvariantCulture);
            sql.Append(i == 0 ? "" : ", ").Append(name);
            command.Parameters.AddWithValue(name, list[i]);
        }
        sql.Append(')');
    }
}
