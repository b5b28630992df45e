/*
 * Scene names as constants; Load repeats the literal in SceneChanger.LoadScene, so both must
 * change together.
 */
namespace Orvanta;

/// <summary>The names of the scenes the app opens.</summary>
public static class SceneNames
{
    public const string Login = "Login";
    public const string Menu = "menu";
    public const string Experts = "experts";
    public const string Corretora = "corretora";
    public const string Load = "Load";
    /// <summary>
    /// Capitalised, unlike the lower-case ProgrammeGroups.Private, which an exact comparison tells
    /// apart.
    /// </summary>
    public const string Private = "Private";
    public const string Exclusive = "Exclusive";
    public const string Special = "Special";
}
