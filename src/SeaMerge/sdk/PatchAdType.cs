/*
 * Placement choice passed to ShowPatchAd; an unset value reads as Center.
 */
namespace Plimo;

public enum PatchAdType
{
    Center = 0,
    Bottom = 1,
    Custom = 2,
}
