/*
 * Carries one readiness flag; records with equal flags compare equal.
 */
namespace Shopfloor.Platform.Ads;

public sealed record AppOpenInitStatus(bool Ready);
