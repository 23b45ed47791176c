/*
 * Names the text weight; the drop-down list bolds its chosen row.
 */
namespace Farmstead.Engine.UI;

public enum FontStyle
{
    Normal,
    Bold,
}
