/*
 * Keeps scene names in one place, so callers share one spelling.
 */
namespace Essentials.Utils;

public static class SceneId
{
    public const string Logo = "LogoScene";
    public const string Application = "ApplicationScene";
}
