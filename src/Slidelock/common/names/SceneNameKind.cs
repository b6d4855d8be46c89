/*
 * Decides whether a SceneName searches by path or by tag.
 */
namespace Slidelock.Common.Names;

public enum SceneNameKind
{
    Path,
    Tag,
}
