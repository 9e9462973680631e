/*
 * Names connection kinds by fixed number; an unset value reads as WIFI, not UnKnown.
 */
namespace Plimo;

public enum NetworkType
{
    WIFI = 0,
    _5G = 1,
    _4G = 2,
    _3G = 3,
    _2G = 4,
    NO = 5,
    UnKnown = 6,
}
