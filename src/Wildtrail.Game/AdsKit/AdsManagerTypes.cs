namespace Wildtrail.Game;

/// <summary>Load state of the two fallback banners and of the mobile-ads interstitial.</summary>
public enum AdLoadingStatus { NotLoaded = 0, Loading = 1, Loaded = 2, NoInventory = 3 }

public enum AdType { NoAds = 0, Ads = 1 }

/// <summary>Scene choice of a fallback banner's size.</summary>
public enum BannerSize { Small = 0, Smart = 1, LeaderBoard = 2, Adaptive = 3 }

/// <summary>Scene choice of a fallback banner's position; not the mobile-ads SDK's own numbering.</summary>
public enum BannerPos { Top = 0, TopLeft = 1, TopRight = 2, Bottom = 3, BottomLeft = 4, BottomRight = 5 }
