namespace Orvanta;

/// <summary>The categories of the experts population, as the wire writes them in <c>grupo_expert</c>.</summary>
public static class ExpertsGroups
{
    public const string Excellence = "Excellence";
    public const string Premium = "Premium";
    public const string Specialist = "Specialist";
}
