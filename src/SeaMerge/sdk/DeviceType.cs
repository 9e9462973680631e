/*
 * Numbers the kinds of device, with UnKnown as the zero an unset value has.
 */
namespace Plimo;

public enum DeviceType
{
    UnKnown = 0,
    Window = 1,
    Android = 2,
    Ios = 3,
    Mac = 4,
    Devtools = 5,
}
