using System.Globalization;
using System.Reflection;

namespace APIConnector;

/// <summary>A record that can be written as a database row: each field marked with <see cref="DbName"/> is a column.</summary>
public class BaseEntity
{
    public virtual Dictionary<string, object> getDataBaseRow() => Row(withPrimaryKey: true);

    public virtual Dictionary<string, object> getDataBaseRowWithoutId() => Row(withPrimaryKey: false);

    private Dictionary<string, object> Row(bool withPrimaryKey)
    {
        var row = new Dictionary<string, object>();
        foreach (var field in GetType().GetFields())
        {
            if (field.GetCustomAttribute<DbName>() is { } column && (withPrimaryKey || !column.isPk)
                && field.GetValue(this) is { } value)
            {
                var name = column.name ?? JTokenUtils.ToTitleCase(field.Name);
                row[name] = column.dbType == DbName.DbType.Int && value is string text
                    ? int.Parse(text, CultureInfo.InvariantCulture)
                    : value;
            }
        }

        return row;
    }
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class DbName(string? name) : Attribute
{
    public enum DbType { Int = 1 }

    /// <summary>Null for the field's own name in snake case.</summary>
    public readonly string? name = name;

    public readonly bool isPk;
    public readonly DbType? dbType;

    public DbName(string? name, DbType dbType) : this(name) => this.dbType = dbType;

    public DbName(bool pk) : this(null) => isPk = pk;
}

/// <summary>Marks a foreign key.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DBSFKey : Attribute
{
    public string? table_name;
    public string? col;
    public string? revers_name;
}

/// <summary>Tells the reader of the code where a field's allowed values come from.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ChoicesFromAttribute : Attribute
{
    public ChoicesFromAttribute(string source)
    {
    }
}
