namespace Orvanta.Data;

/// <summary>Answer of the director, manager and executive loads.</summary>
public sealed class Managers
{
    public List<ManagerData> entity = [];
}
