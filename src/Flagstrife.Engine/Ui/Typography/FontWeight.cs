/*
 * Values index the loaded typefaces, and names complete their file names.
 */
namespace Flagstrife.Engine.Ui.Typography;

public enum FontWeight
{
    Regular,
    Medium,
    SemiBold,
    Bold,
}
