/*
 * Selects an analytics backend; an unset value, being zero, means none.
 */
namespace Plimo;

public enum AnalyticsType
{
    NoAnalytics = 0,
    GravityEngine = 1,
}
