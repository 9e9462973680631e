/*
 * Picks the banner's screen edge; an unset value means `Bottom`.
 */
namespace Plimo;

public enum BannerType
{
    Bottom = 0,
    Top = 1,
}
