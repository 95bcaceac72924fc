#version 330
// A sprite shown only inside the sprite masks drawn into _MaskTex this frame (MASK_OUTSIDE: only outside).
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform sampler2D _MaskTex;
uniform vec4 colDiffuse;
uniform vec2 _TargetSize;
uniform int MASK_OUTSIDE;
out vec4 finalColor;

void main()
{
    vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    float m = texture(_MaskTex, gl_FragCoord.xy / _TargetSize).a;
    float keep = MASK_OUTSIDE == 1 ? 1.0 - step(0.5, m) : step(0.5, m);
    if (keep < 0.5) discard;
    finalColor = texel;
}
