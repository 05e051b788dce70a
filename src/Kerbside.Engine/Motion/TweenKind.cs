/*
 * Selects what TweenEntry reads and writes: a transform property or setter.
 */
namespace Kerbside.Engine.Motion;

internal enum TweenKind
{
    Position,
    LocalPosition,
    LocalScale,
    Vector3Setter,
    FloatSetter,
}
