namespace Orvanta;

/// <summary>Where a brokerage without a package chooses one before its statement opens.</summary>
public interface IPackageChooser
{
    void OpenPackages();
}
