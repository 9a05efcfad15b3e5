/*
 * Fills in an UpgradeButton's text, picture, arrow and price for the city's popup. ShowOffer and
 * ShowNoOffer both end in Set, which shows the price, the video or neither, so the two never
 * appear together.
 */
using System.Globalization;

namespace Grumbleton.Meta;

/// <summary>What the city's popup writes on its buttons.</summary>
internal static class CityButtonFaces
{
    private static readonly Color _tooDear = Color.FromRgb(0xF5453D);

    extension(UpgradeButton face)
    {
        public void ShowName(BuildingType type) =>
            face.levelText!.text = LocalizationManager.GetLocalizedValue($"{type}".ToLowerInvariant(), $"{type}");

        public void ShowLevel(BuildingType type, int level)
        {
            string format = LocalizationManager.GetLocalizedValue("level-x", "Level {0}", true);
            face.levelText!.text = string.Format(CultureInfo.InvariantCulture, format, level);
            // The picture is found by type and level, so a level 2 house loads City/House2.
            face.image!.sprite = Content.Load<Sprite>(FormattableString.Invariant($"City/{type}{level}"));
        }

        public void ShowArrow(bool shown) => face.UpgradeArrow!.SetActive(shown);

        public void ShowOffer(int price, bool affordable, bool byVideo)
        {
            face.priceText!.text = price.ToString(CultureInfo.InvariantCulture);
            face.priceText.color = affordable ? Color.White : _tooDear;
            // A video keeps the button live however few the coins. With none, a price beyond the
            // player's coins turns red and the button is disabled.
            Set(face, price: !byVideo, video: byVideo, interactable: affordable || byVideo);
        }

        public void ShowNoOffer() => Set(face, price: false, video: false, interactable: false);
    }

    private static void Set(UpgradeButton face, bool price, bool video, bool interactable)
    {
        face.priceText!.Node.Parent!.SetActive(price);
        face.videoText!.Node.Parent!.SetActive(video);
        face.button!.interactable = interactable;
        // Grey says "too dear". A building at its highest level is shown off instead.
        face.button.greyWhenDisabled = price;
    }
}
