/*
 * Tags a stored value's type; PreferenceReader also shifts by its number.
 */
namespace Kerbside.Engine.Persistence;

internal enum PreferenceKind
{
    Int,
    Float,
    String,
}
