/// <summary>The answer to an ad request: whether a network served it, whether the viewer earned the reward, and which network.</summary>
public delegate void AdCallback(bool isReqSucc, bool isRewarded, Advertiser ad);
