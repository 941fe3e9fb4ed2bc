/*
 * Requests the privacy answer for this game, region and stored policy version, and hands the JSON
 * to the PrivacyPopup it was given. The popup parses it before the caller's callback runs, because
 * that callback decides by the CrossPromotion.isEURegion that parsing sets.
 */
using System.Text.Json;
using Quillan.View;
using static Quillan.Http.QuillanHttpConfig;

namespace Quillan.Http;

/// <summary>Asks the backend whether consent is needed, and for the text to consent to.</summary>
public sealed class TextLoader(PrivacyPopup privacyPopup) : HttpsClient
{
    // Keys of the game's text table.
    private const string quillanDescription = "PRIVACY_DEFAULT";
    private const string partnerDescription = "PRIVACY_DEFAULT_PARTNER";

    public static string readDeafultDescription() =>
        CrossPromotion.getCompany() == Company.Partner ? partnerDescription : quillanDescription;

    public void request(Action<bool> onReceieveText)
    {
        // Set before sending, since a refused address reports its failure at once.
        onGETResponse = onReceieveText;

        // The backend's path does end in two slashes.
        var path = resolve(GET_REQ_V3);
        addResource(ref path, REQ_RESOURCE_PRIVACY_POLICY);
        // addResource puts its own slash before the value, so the path becomes
        // "/v3/privacyPolicy//".
        addResource(ref path, SLASH);
        var query = new Parameter(path)
            .addParamater(RES_PARAM_GAME_ID, Config.GAME_ID)
            .addParamater(RES_PARAM_COUNTRY_CODE, Util.getRegion())
            .addParamater(RES_PARAM_PRIVACY_POLICY_VERSION, privacyPopup.privacyPolicyVersion);
        sendGETRequest(query.getUrl(), isResponseJson: true);
    }

    protected override void onGETResponseSuccess(JsonElement json)
    {
        try
        {
            privacyPopup.parseData(json);
        }
        catch (JsonException error)
        {
            // An answer that cannot be parsed counts as a failed request, so the callback receives
            // false and the base success method is not reached.
            Logger.error($"Bad privacy answer : {error.Message}");
            onGETResponseFail();
            return;
        }

        base.onGETResponseSuccess(json);
    }
}
