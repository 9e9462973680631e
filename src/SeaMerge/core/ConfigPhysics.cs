using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The physics tuning panel: three sliders for the friction, bounciness and gravity kept in the
/// player record, in steps of a thousandth. Closing stores them; reset brings back the session
/// object's defaults without storing. The fish bodies never read these values.
/// </summary>
public sealed class ConfigPhysics : Component
{
    public Slider sliderFriction = null!;
    public Slider sliderBounciness = null!;
    public Slider sliderGravity = null!;
    public Text valueFriction = null!;
    public Text valueBounciness = null!;
    public Text valueGravity = null!;
    public AnimationPopup animationPopup = null!;
    public float friction;
    public float bounciness;
    public float gravity;

    protected override void OnEnable()
    {
        friction = UserData.friction;
        bounciness = UserData.bounciness;
        gravity = UserData.gravity;
        ChangeSliderValue();
    }

    /// <summary>Puts the fields on the sliders; each slider's text follows.</summary>
    public void ChangeSliderValue()
    {
        sliderBounciness.SetValueWithoutNotify(bounciness);
        ChangeBounciness();
        sliderFriction.SetValueWithoutNotify(friction);
        ChangeFriction();
        sliderGravity.SetValueWithoutNotify(gravity);
        ChangeGravity();
    }

    public void ChangeFriction() => friction = Show(sliderFriction, valueFriction);

    public void ChangeBounciness() => bounciness = Show(sliderBounciness, valueBounciness);

    public void ChangeGravity() => gravity = Show(sliderGravity, valueGravity);

    /// <summary>
    /// To thousandths, a value exactly half-way going to the even neighbour. Dividing by 1000
    /// (rather than multiplying by 0.001) gives the single-precision number nearest to the
    /// three-decimal value, so 0.092 reads "0.092" and not "0.09200001".
    /// </summary>
    public static float RoundFloat(float value)
    {
        float thousandths = value * 1000f;
        return MathF.Round(thousandths, MidpointRounding.ToEven) / 1000f;
    }

    public void BtClose()
    {
        UserData.friction = friction;
        UserData.bounciness = bounciness;
        UserData.gravity = gravity;
        animationPopup.OnHide();
    }

    public void BtReset()
    {
        if (SeamlessData.instance is not { } session)
            return;
        friction = session.friction;
        bounciness = session.bounciness;
        gravity = session.gravity;
        ChangeSliderValue();
    }

    static float Show(Slider slider, Text text)
    {
        float value = RoundFloat(slider.Value);
        text.Value = value.ToString(CultureInfo.InvariantCulture);
        return value;
    }
}
