/*
 * Names the shop's six pages, for doors, titles and offers.
 */
namespace Tarv.Client.Windows.Shop;

public enum ShopPage
{
    TREASURE,
    PRODUCT,
    RESOURCE,
    ARMY,
    DEFENCE,
    SHIELD,
}
