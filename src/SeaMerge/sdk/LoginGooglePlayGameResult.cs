/*
 * Carries a sign-in's outcome; the texts start empty, not null.
 */
namespace Plimo;

public sealed class LoginGooglePlayGameResult
{
    public GooglePlayGameCode code;
    public string playerId = "";
    public string playerName = "";
    public string failMsg = "";
}
