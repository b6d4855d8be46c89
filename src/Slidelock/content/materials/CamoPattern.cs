/*
 * Keys the camouflage finishes; CamoTextures.Paint throws for a value without a case.
 */
namespace Slidelock.Content.Materials;

public enum CamoPattern
{
    Woodland,
    Desert,
    Urban,
    TigerStripe,
    Digital,
    Snow,
}
